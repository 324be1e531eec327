using System.Numerics;

namespace Kurunoki.Game.Stage.Pictures;

/// <summary>One part of a stage picture as its table places it. <see cref="Position"/> is its pivot in design units
/// from the picture's centre, y up; <see cref="Hit"/> is its hit outline around the pivot (null: not clickable).</summary>
public sealed record StagePlacementPart
{
    public required string Id { get; init; }

    public required string Kind { get; init; }

    public int No { get; init; }

    public string? Class { get; init; }

    public int Set { get; init; }

    public Vector2 Position { get; init; }

    public int Order { get; init; }

    public float Alpha { get; init; } = 1f;

    /// <summary>Sprites of the stage bundle: one, or the bands of a tall part, top first; empty for points and flip-books.</summary>
    public IReadOnlyList<string> Sprites { get; init; } = [];

    /// <summary>Frame sprites of a flip-book in the shared atlas, frame 1 first.</summary>
    public IReadOnlyList<string> Frames { get; init; } = [];

    public IReadOnlyList<Vector2>? Hit { get; init; }

    /// <summary>For a reference: the id of its decoration and the name of the field it fills.</summary>
    public string? For { get; init; }

    public string? Ref { get; init; }

    public IReadOnlyList<StagePlacementPiece> Pieces { get; init; } = [];

    /// <summary>Numbers the picture sets on the part's class, by field name in lower case ("animtype").</summary>
    public IReadOnlyDictionary<string, int> Values { get; init; } = new Dictionary<string, int>();
}
