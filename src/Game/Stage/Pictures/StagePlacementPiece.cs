using System.Numerics;

namespace Kurunoki.Game.Stage.Pictures;

/// <summary>A moving piece of a decoration: its child object's name, sprite and pivot (picture centre, y up).</summary>
public sealed record StagePlacementPiece(string Name, string Sprite, Vector2 Position);
