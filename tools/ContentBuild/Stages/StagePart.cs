using System.Xml.Linq;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>One top-level part of a stage picture as the picture declares it (attributes checked, nothing rendered).</summary>
public sealed record StagePart
{
    public required string Id { get; init; }

    public required string Kind { get; init; }

    /// <summary>Document order among the parts, 0 for the background: the sorting order of its object.</summary>
    public required int Order { get; init; }

    public int No { get; init; }

    public string? Class { get; init; }

    /// <summary>Sprite-set number of a decoration's flip-book; for a stage cat, its CatAnim number; 0 otherwise.</summary>
    public int Set { get; init; }

    /// <summary>"alpha", "box" or "none".</summary>
    public required string Hit { get; init; }

    public float Alpha { get; init; } = 1f;

    /// <summary>The turning point in picture units (y down) when the picture gives one.</summary>
    public (double X, double Y)? Pivot { get; init; }

    /// <summary>For a reference: the id of its decoration and the field name it fills.</summary>
    public string? For { get; init; }

    public string? Ref { get; init; }

    /// <summary>Frame numbers drawn as child groups, 1..n in order; empty when the part is a single drawing.</summary>
    public IReadOnlyList<int> Frames { get; init; } = [];

    /// <summary>Numbers the picture sets on the part's class (an attribute data-&lt;field&gt; the other attributes do
    /// not name, such as data-animtype), by the field's name in lower case.</summary>
    public IReadOnlyDictionary<string, int> Values { get; init; } = new Dictionary<string, int>();

    /// <summary>Moving pieces (child groups with data-ref): name and own pivot.</summary>
    public IReadOnlyList<StagePiece> Pieces { get; init; } = [];

    public required XElement Element { get; init; }

    /// <summary>Whether the part has a flip-book whose frames go to a shared atlas.</summary>
    public bool IsFlipBook => Kind == StageKinds.AnimCat || (StageKinds.IsDecoration(Kind) && Set > 0);

    /// <summary>How many frames the flip-book has (a part without frame groups is its own frame 1).</summary>
    public int FrameCount => Frames.Count == 0 ? 1 : Frames.Count;
}

/// <summary>A moving piece of a decoration, cut as its own sprite and placed as a child object.</summary>
public sealed record StagePiece(string Name, (double X, double Y)? Pivot);
