/*
 * Turns one element of the picture into a StagePart by reading and checking its data- attributes.
 * ReadPart does the work in order: id and kind first, since the other rules and messages depend on
 * them, then one small reader per attribute, then the frames and pieces. The readers share the
 * problems list; on a bad value they add a message and usually return a neutral value, so that
 * reading goes on and later mistakes are found in the same run. A returned part is therefore not
 * proof that the element was valid; the problems list tells that.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Kurunoki.ContentBuild.Stages;

public static partial class StageSvgReader
{
    /// <summary>
    /// Returns null only when the id or the kind is unusable. The element must carry data-kind,
    /// which is read here without a null check.
    /// </summary>
    private static StagePart? ReadPart(XElement element, string tag, int order, List<string> problems)
    {
        var id = Attr(element, "id");
        var at = Where(element);
        if (id is null || !IdPattern().IsMatch(id))
        {
            problems.Add($"{at}: a part needs an id of letters, digits, '_' or '-' starting with a letter (found \"{id}\")");
            return null;
        }

        var label = $"{at}: part \"{id}\"";
        var kind = Attr(element, "data-kind")!;
        if (!StageKinds.All.Contains(kind))
        {
            problems.Add($"{label}: data-kind \"{kind}\" is not one of {string.Join(", ", StageKinds.All)}");
            return null;
        }

        var no = ReadNo(element, kind, label, problems);
        var (cls, set) = ReadClass(element, kind, label, problems);
        // An explicit data-hit wins; otherwise the default depends on the tag, kind and number, so
        // ReadNo has to run first.
        var hit = Attr(element, "data-hit") ?? StageKinds.DefaultHit(tag, kind, no);
        if (hit is not ("alpha" or "box" or "none"))
        {
            problems.Add($"{label}: data-hit \"{hit}\" is not alpha, box or none");
        }

        var alpha = ReadAlpha(element, label, problems);
        var pivot = ReadPivot(element, label, problems);
        string? forId = Attr(element, "data-for"), refName = Attr(element, "data-ref");
        if (kind == StageKinds.Ref)
        {
            if (forId is null || refName is null || !FieldPattern().IsMatch(refName))
            {
                problems.Add($"{label}: a reference needs data-for (the decoration's id) and data-ref (a field name)");
            }
        }
        else if (forId is not null || refName is not null)
        {
            problems.Add($"{label}: data-for and data-ref belong on data-kind=\"ref\" parts only");
        }

        var hasDrawing = element.Elements().Any();
        // With no child elements there is no drawing to take a position from, and
        // StagePictureBuilder reads Pivot of such a part without a null check.
        if (kind is StageKinds.Origin or StageKinds.Ref && !hasDrawing && pivot is null)
        {
            problems.Add($"{label}: a point-only {kind} needs data-pivot=\"x y\"");
        }

        if (kind == StageKinds.Origin && hasDrawing)
        {
            problems.Add($"{label}: the fireworks origin is a point only (data-pivot), with no drawing");
        }

        var part = new StagePart
        {
            Id = id,
            Kind = kind,
            Order = order,
            No = no,
            Class = cls,
            Set = set,
            Hit = hit,
            Alpha = alpha,
            Pivot = pivot,
            For = forId,
            Ref = refName,
            Values = ReadValues(element, kind, label, problems),
            Element = element,
        };
        // Done in a second step because ReadFrames and ReadPieces need a part whose Kind, Set and
        // Element are filled in. The copy made by "with" keeps all other values.
        return part with { Frames = ReadFrames(part, label, problems), Pieces = ReadPieces(part, label, problems) };
    }

    /// <summary>
    /// Attributes that have their own reader or meaning. ReadValues skips them; otherwise
    /// data-kind="deco" on a decoration would be reported as a value that is not a whole number.
    /// </summary>
    private static readonly HashSet<string> PartAttributes = new(StringComparer.Ordinal)
    {
        "data-kind", "data-no", "data-class", "data-set", "data-hit", "data-alpha", "data-pivot", "data-for", "data-ref",
    };

    /// <summary>
    /// Collects the remaining data- attributes as numbers for the part's class: data-animType="-2"
    /// becomes "animtype" = -2. Attributes in a namespace or without the prefix are passed over.
    /// </summary>
    private static Dictionary<string, int> ReadValues(XElement element, string kind, string label, List<string> problems)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var attribute in element.Attributes())
        {
            var name = attribute.Name.LocalName;
            if (attribute.Name.NamespaceName.Length > 0 || !name.StartsWith("data-", StringComparison.Ordinal) || PartAttributes.Contains(name))
            {
                continue;
            }

            var field = name["data-".Length..].ToLowerInvariant();
            if (!StageKinds.HasClass(kind))
            {
                // Reported even when the value is a proper number, because parts of other kinds
                // have no class to receive it.
                problems.Add($"{label}: {name}: only a deco, decocat or animcat carries values for its class");
            }
            else if (field.Length == 0 || !int.TryParse(attribute.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                problems.Add($"{label}: {name} \"{attribute.Value}\" is not a whole number for the class's field");
            }
            else
            {
                values[field] = value;
            }
        }

        return values;
    }

    /// <summary>
    /// A missing data-alpha means fully opaque. A bad one also gives 1, but with a problem
    /// recorded.
    /// </summary>
    private static float ReadAlpha(XElement element, string label, List<string> problems)
    {
        if (Attr(element, "data-alpha") is not { } text)
        {
            return 1f;
        }

        if (TryNumber(text, out var alpha) && alpha is >= 0 and <= 1)
        {
            return (float)alpha;
        }

        problems.Add($"{label}: data-alpha \"{text}\" is not a number from 0 to 1");
        return 1f;
    }

    /// <summary>
    /// Returns 0 for "no number", whether it is absent, not allowed or unreadable; valid numbers
    /// start at 1, so the two cannot be confused.
    /// </summary>
    private static int ReadNo(XElement element, string kind, string label, List<string> problems)
    {
        var text = Attr(element, "data-no");
        if (text is null)
        {
            if (StageKinds.IsNumbered(kind))
            {
                problems.Add($"{label}: a {kind} needs data-no (its number in its list, from 1)");
            }

            return 0;
        }

        // A reference is the in-between case: it may have a number but is not required to.
        if (!StageKinds.IsNumbered(kind) && kind != StageKinds.Ref)
        {
            problems.Add($"{label}: a {kind} has no number (remove data-no)");
            return 0;
        }

        // NumberStyles.None accepts digits only, so "+3", "-3" and " 3" are all refused.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var no) || no < 1)
        {
            problems.Add($"{label}: data-no \"{text}\" is not a whole number from 1");
            return 0;
        }

        var limit = kind switch { StageKinds.Cat => StageKinds.TargetCats, StageKinds.Item => StageKinds.TargetItems, _ => 999 };
        // The number is reported but still returned, so the duplicate and completeness checks in
        // CheckPicture see what the picture really says.
        if (no > limit)
        {
            problems.Add($"{label}: data-no {no} is out of 1..{limit} for a {kind}");
        }

        return no;
    }

    /// <summary>
    /// Gives the class name and the sprite-set number, which together with the kind decides whether
    /// the part is a flip-book. For a stage cat the set comes from the class name itself; for a
    /// decoration it comes from data-set.
    /// </summary>
    private static (string? Class, int Set) ReadClass(XElement element, string kind, string label, List<string> problems)
    {
        var cls = Attr(element, "data-class");
        var setText = Attr(element, "data-set");
        if (!StageKinds.HasClass(kind))
        {
            if (cls is not null || setText is not null)
            {
                problems.Add($"{label}: a {kind} has no data-class or data-set");
            }

            return (null, 0);
        }

        if (cls is null)
        {
            problems.Add($"{label}: a {kind} needs data-class (the component that drives it)");
            return (null, 0);
        }

        if (kind == StageKinds.AnimCat)
        {
            var match = CatAnimPattern().Match(cls);
            // A name that does not match becomes 0 and so fails the range test below, which lets
            // one message cover both cases.
            var k = match.Success ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
            if (k is < 1 or > StageCatTable.CatCount)
            {
                problems.Add($"{label}: data-class \"{cls}\" is not CatAnim1..CatAnim{StageCatTable.CatCount}");
            }

            if (setText is not null)
            {
                problems.Add($"{label}: a stage cat's frames are named by its class; remove data-set");
            }

            return (cls, k);
        }

        if (!DecorationClassPattern().IsMatch(cls))
        {
            problems.Add($"{label}: data-class \"{cls}\" is not a decoration class name (Bg...)");
        }

        // Set 0 marks a decoration without a flip-book: it is cut as a single drawing into the
        // stage's own bundle, and ReadFrames reports any frames it has.
        if (setText is null)
        {
            return (cls, 0);
        }

        if (!int.TryParse(setText, NumberStyles.None, CultureInfo.InvariantCulture, out var set) || set < 1)
        {
            problems.Add($"{label}: data-set \"{setText}\" is not a whole number from 1");
            return (cls, 0);
        }

        return (cls, set);
    }

    /// <summary>
    /// Reads the pivot of a part or of a moving piece. Null stands for both "not given" and
    /// "malformed"; only the second adds a problem.
    /// </summary>
    private static (double X, double Y)? ReadPivot(XElement element, string label, List<string> problems)
    {
        if (Attr(element, "data-pivot") is not { } text)
        {
            return null;
        }

        // Spaces and commas both separate, and empty pieces are dropped, so "12 34", "12,34" and
        // "12, 34" all give (12, 34). One number or three are refused.
        var numbers = text.Split((char[])[' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (numbers.Length == 2 && TryNumber(numbers[0], out var x) && TryNumber(numbers[1], out var y))
        {
            return (x, y);
        }

        problems.Add($"{label}: data-pivot \"{text}\" is not two numbers \"x y\" in picture units");
        return null;
    }
}
