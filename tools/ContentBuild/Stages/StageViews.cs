using System.Globalization;
using System.Xml.Linq;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>The SVG texts the cutter renders: one part alone (at one frame, or one moving piece), or the whole picture.</summary>
public static class StageViews
{
    public static string Part(StageSource source, StagePart part, int frame = 1, string? piece = null) =>
        Document(source, [Isolate(part, frame, piece)]);

    /// <summary>The picture as the player first sees it: every drawn part at its first frame, the hidden mask left out.</summary>
    public static string Whole(StageSource source) =>
        Document(source, source.Parts.Where(p => p.Kind is not (StageKinds.Mask or StageKinds.Origin)).Select(p => Isolate(p, 1, null, keepPieces: true)));

    private static string Document(StageSource source, IEnumerable<XElement> parts)
    {
        var root = new XElement(source.Root.Name, source.Root.Attributes());
        foreach (var child in source.Root.Elements())
        {
            if (child.Attribute("data-kind") is null && child.Name.LocalName != "rect")
            {
                root.Add(new XElement(child));
            }
        }

        root.Add(parts);
        return root.ToString(SaveOptions.DisableFormatting);
    }

    private static XElement Isolate(StagePart part, int frame, string? piece, bool keepPieces = false)
    {
        var clone = new XElement(part.Element);
        foreach (var group in clone.Elements().ToList())
        {
            var frameText = group.Attribute("data-frame")?.Value;
            var pieceName = group.Attribute("data-ref")?.Value;
            if (piece is not null)
            {
                // A piece is drawn alone, under the part's own transform.
                if (pieceName != piece)
                {
                    group.Remove();
                }

                continue;
            }

            if (frameText is not null && frameText != frame.ToString(CultureInfo.InvariantCulture))
            {
                group.Remove();
            }
            else if (frameText is not null)
            {
                group.Attribute("display")?.Remove();
            }
            else if (pieceName is not null && !keepPieces)
            {
                group.Remove();
            }
        }

        return clone;
    }
}
