/*
 * Holds the rules a stage picture must meet beyond the plain attributes of one part. ReadFrames
 * and ReadPieces collect the child groups of a part while ReadPart builds it; CheckPicture and
 * CheckReferences need the finished list of parts, because they compare parts with each other. A
 * broken rule adds a line to the shared problems list instead of throwing, so one run can report
 * many mistakes. The cutting code relies on these rules, for it uses ids, set numbers and frame
 * numbers as keys and sprite names.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Kurunoki.ContentBuild.Stages;

public static partial class StageSvgReader
{
    /// <summary>
    /// Returns the frame numbers in document order. The part must already have its Kind and Set,
    /// since IsFlipBook is worked out from them.
    /// </summary>
    private static List<int> ReadFrames(StagePart part, string label, List<string> problems)
    {
        var frames = new List<int>();
        // Searches all depths, not just the direct children, so that a misplaced frame is reported
        // rather than silently overlooked.
        foreach (var group in part.Element.Descendants().Where(e => e.Attribute("data-frame") is not null))
        {
            var text = group.Attribute("data-frame")!.Value;
            if (group.Parent != part.Element || group.Name.LocalName != "g")
            {
                problems.Add($"{Where(group)}: part \"{part.Id}\": a frame must be a <g data-frame> directly inside the part");
                continue;
            }

            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            {
                problems.Add($"{Where(group)}: part \"{part.Id}\": data-frame \"{text}\" is not a whole number from 1");
                continue;
            }

            var hidden = group.Attribute("display")?.Value == "none";
            // True in both wrong cases: frame 1 hidden (true == true), or a later frame shown
            // (false == false). The number is still added below, so this mistake does not also
            // upset the numbering check.
            if (hidden == (frame == 1))
            {
                problems.Add($"{Where(group)}: part \"{part.Id}\": frame {frame} must {(frame == 1 ? "be shown" : "carry display=\"none\"")} in the source");
            }

            frames.Add(frame);
        }

        if (frames.Count == 0)
        {
            return frames;
        }

        if (!part.IsFlipBook)
        {
            problems.Add($"{label}: frames belong to a decoration with data-set or a stage cat");
        }

        // StagePictureBuilder cuts frames 1 to FrameCount by number, so 1, 3 would make it ask for
        // a frame 2 that does not exist. The order counts too: 2, 1 is rejected. A group skipped
        // above leaves a gap and may cause a second message here.
        if (!frames.SequenceEqual(Enumerable.Range(1, frames.Count)))
        {
            problems.Add($"{label}: frames are numbered {string.Join(", ", frames)}; they must run 1, 2, 3... in document order");
        }

        return frames;
    }

    /// <summary>
    /// Returns the accepted pieces in document order. Each may have its own pivot, or null when it
    /// gives none or a malformed one.
    /// </summary>
    private static List<StagePiece> ReadPieces(StagePart part, string label, List<string> problems)
    {
        var pieces = new List<StagePiece>();
        foreach (var group in part.Element.Descendants().Where(e => e.Attribute("data-ref") is not null))
        {
            var name = group.Attribute("data-ref")!.Value;
            var at = $"{Where(group)}: part \"{part.Id}\"";
            if (group.Parent != part.Element || group.Name.LocalName != "g" || !StageKinds.IsDecoration(part.Kind))
            {
                problems.Add($"{at}: a moving piece must be a <g data-ref> directly inside a deco or decocat part");
                continue;
            }

            // The name becomes the end of the piece's sprite name (tag, part id, piece name), so
            // two equal names in one part would give two sprites the same name.
            if (!FieldPattern().IsMatch(name) || pieces.Any(p => p.Name == name))
            {
                problems.Add($"{at}: piece name \"{name}\" must be a unique field name (letters, digits, '_')");
                continue;
            }

            pieces.Add(new StagePiece(name, ReadPivot(group, at, problems)));
        }

        // Runs for every part that reaches this method, with or without pieces.
        foreach (var nested in part.Element.Descendants().Where(e => e.Attribute("data-kind") is not null))
        {
            problems.Add($"{Where(nested)}: part \"{part.Id}\" holds another part; parts must be direct children of the <svg>");
        }

        return pieces;
    }

    /// <summary>
    /// Checks the parts against each other and against what the stage's tag demands. Parts that
    /// ReadPart rejected with null have no entry to compare here.
    /// </summary>
    private static void CheckPicture(string tag, List<StagePart> parts, List<string> problems)
    {
        // Ids key the table of placed parts and go into sprite names, so a second part with the
        // same id would replace the first.
        foreach (var duplicate in parts.GroupBy(p => p.Id, StringComparer.Ordinal).Where(g => g.Count() > 1))
        {
            problems.Add($"part id \"{duplicate.Key}\" is used {duplicate.Count()} times; ids must be unique");
        }

        var backgrounds = parts.Where(p => p.Kind == StageKinds.Background).ToList();
        // With no parts at all the count is 0, so the test stops before parts[0] is touched.
        if (backgrounds.Count != 1 || parts[0].Kind != StageKinds.Background)
        {
            problems.Add($"a picture needs exactly one background part, first (found {backgrounds.Count}{(parts.Count > 0 && parts[0].Kind != StageKinds.Background ? $", first part is \"{parts[0].Id}\"" : "")})");
        }

        RequireNumbers(parts, StageKinds.Cat, StageKinds.TargetCats, problems);
        RequireNumbers(parts, StageKinds.Item, StageKinds.TargetItems, problems);
        foreach (var kind in new[] { StageKinds.Cat, StageKinds.Item, StageKinds.Other, StageKinds.Deco, StageKinds.DecoCat, StageKinds.AnimCat })
        {
            // Each kind is numbered on its own, so deco 3 and decocat 3 may stand side by side.
            // Number 0 means missing or invalid, which ReadNo deals with, and is left out.
            foreach (var duplicate in parts.Where(p => p.Kind == kind && p.No > 0).GroupBy(p => p.No).Where(g => g.Count() > 1))
            {
                problems.Add($"{kind} number {duplicate.Key} is used by {string.Join(", ", duplicate.Select(p => $"\"{p.Id}\""))}");
            }
        }

        foreach (var kind in new[] { StageKinds.Mask, StageKinds.Origin })
        {
            if (parts.Count(p => p.Kind == kind) > 1)
            {
                problems.Add($"a picture has at most one {kind} part");
            }
        }

        // Unlike the numbers above, sets are shared between deco and decocat, because the frames
        // of both are named BgAnime_<tag>_<set>_<f>.
        foreach (var duplicate in parts.Where(p => StageKinds.IsDecoration(p.Kind) && p.Set > 0).GroupBy(p => p.Set).Where(g => g.Count() > 1))
        {
            problems.Add($"sprite set {duplicate.Key} is used by {string.Join(", ", duplicate.Select(p => $"\"{p.Id}\""))}; each decoration has its own");
        }

        // The cut frames are stored by CatAnim number, so a second placing would overwrite the
        // first one's entry.
        foreach (var duplicate in parts.Where(p => p.Kind == StageKinds.AnimCat && p.Set > 0).GroupBy(p => p.Set).Where(g => g.Count() > 1))
        {
            problems.Add($"CatAnim{duplicate.Key} is placed twice ({string.Join(", ", duplicate.Select(p => $"\"{p.Id}\""))})");
        }

        // Grouped first because ToDictionary throws on a repeated key, and duplicate ids are only
        // reported above, not removed. The first part with an id stands for it.
        var byId = parts.GroupBy(p => p.Id, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        foreach (var reference in parts.Where(p => p.Kind == StageKinds.Ref && p.For is not null))
        {
            if (!byId.TryGetValue(reference.For!, out var target) || !(StageKinds.IsDecoration(target.Kind) || target.Kind == StageKinds.AnimCat))
            {
                problems.Add($"part \"{reference.Id}\": data-for \"{reference.For}\" is not the id of a deco, decocat or animcat part");
            }
        }

        // Applies only to tags listed in the table; other pictures need no penalty area.
        if (StageKinds.PenaltyAreaIndex.TryGetValue(tag, out var penalty))
        {
            var area = parts.FirstOrDefault(p => p.Kind == StageKinds.Deco && p.No == penalty);
            if (area is null || area.Hit == "none")
            {
                problems.Add($"the penalty area of {tag} is deco number {penalty}, with a hit shape; {(area is null ? "there is none" : $"\"{area.Id}\" has data-hit=\"none\"")}");
            }
        }
    }

    // Each part is rendered alone: what it uses by reference (a gradient, a clip, a <use>) must be inside it or in
    // the root's <defs>, never inside another part, where it would silently vanish from this part's sprite.
    private static void CheckReferences(List<StagePart> parts, List<string> problems)
    {
        // Maps an id found inside a part to that part. When several parts hold the same id, the
        // first in draw order owns it.
        var owner = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in parts)
        {
            foreach (var id in part.Element.Descendants().Select(e => e.Attribute("id")?.Value).OfType<string>())
            {
                owner.TryAdd(id, part.Id);
            }
        }

        foreach (var part in parts)
        {
            foreach (var element in part.Element.DescendantsAndSelf())
            {
                foreach (var attribute in element.Attributes())
                {
                    foreach (var used in ReferencedIds(attribute))
                    {
                        // Ids without an owner, such as those in the root's <defs>, pass, and so
                        // do a part's own. If part "a" fills with url(#g) and g sits inside part
                        // "b", that is reported.
                        if (owner.TryGetValue(used, out var other) && other != part.Id)
                        {
                            problems.Add($"{Where(element)}: part \"{part.Id}\" uses #{used}, which is defined inside part \"{other}\"; put shared definitions in the root's <defs>");
                        }
                    }
                }
            }
        }

    }

    /// <summary>
    /// Yields the ids an attribute points to, without the '#'. Matching the local name covers both
    /// href and xlink:href. The pattern search runs over any attribute, so
    /// style="fill:url(#g1);stroke:url('#g2')" yields g1 and g2.
    /// </summary>
    private static IEnumerable<string> ReferencedIds(XAttribute attribute)
    {
        if (attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#'))
        {
            yield return attribute.Value[1..];
        }

        foreach (System.Text.RegularExpressions.Match match in UrlReference().Matches(attribute.Value))
        {
            yield return match.Groups[1].Value;
        }
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"url\(\s*['""]?#([^)'""\s]+)['""]?\s*\)")]
    private static partial System.Text.RegularExpressions.Regex UrlReference();

    /// <summary>
    /// Demands the full run with no gap, repeat or extra. For a count of 3, the sorted numbers [1,
    /// 2, 2] and [0, 1, 2] both fail, the 0 being a number that ReadNo could not accept.
    /// </summary>
    private static void RequireNumbers(List<StagePart> parts, string kind, int count, List<string> problems)
    {
        var numbers = parts.Where(p => p.Kind == kind).Select(p => p.No).Order().ToList();
        if (!numbers.SequenceEqual(Enumerable.Range(1, count)))
        {
            problems.Add($"a picture needs {count} {kind} parts numbered 1..{count}; found [{string.Join(", ", numbers)}]");
        }
    }
}
