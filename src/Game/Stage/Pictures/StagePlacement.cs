namespace Kurunoki.Game.Stage.Pictures;

/// <summary>The "placement" table of a stage bundle: the picture's size and its parts in draw order.</summary>
public sealed record StagePlacement(string Tag, float Width, float Height, float PixelsPerUnit, IReadOnlyList<StagePlacementPart> Parts);
