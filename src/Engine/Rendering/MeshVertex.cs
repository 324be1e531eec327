using System.Numerics;

namespace Kurunoki.Engine.Rendering;

/// <summary>One vertex of a mesh command: world position, texture coordinate (0..1, y up) and straight-alpha colour.</summary>
public record struct MeshVertex(Vector2 Position, Vector2 Uv, Color Color);
