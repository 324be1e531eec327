using System.Xml.Linq;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>A stage picture read and checked: its size, thumbnail rectangle and parts in draw order.</summary>
public sealed record StageSource
{
    public const double Width = 640;
    public const double MinHeight = 860;

    public required string Tag { get; init; }

    public required string File { get; init; }

    public required double Height { get; init; }

    /// <summary>The thumbnail's crop in picture units (x, y, width, height; y down).</summary>
    public required (double X, double Y, double W, double H) ThumbRect { get; init; }

    public required IReadOnlyList<StagePart> Parts { get; init; }

    /// <summary>The root element; its non-part children (defs, style) go into every rendering.</summary>
    public required XElement Root { get; init; }

    public IEnumerable<StagePart> OfKind(string kind) => Parts.Where(p => p.Kind == kind);
}
