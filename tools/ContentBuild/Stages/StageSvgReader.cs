/*
 * Turns one stage drawing into a StageSource, which StageViews later cuts into single views. Read
 * loads the XML, takes the height from the viewBox, then walks the root's direct children once,
 * sorting them into the thumbnail rectangle, shared elements and parts. The helpers add to one
 * shared problems list and return a usable fallback or null, so a single run reports as much as it
 * can. Only an empty list at the end lets a StageSource out.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>
/// Reads a stage picture and checks it against the picture convention (content/stages/README.md). Every problem
/// found is reported, each naming the file, the part and what is wrong; one problem makes the picture unusable.
/// </summary>
public static partial class StageSvgReader
{
    private static readonly HashSet<string> NonPartElements = new(StringComparer.Ordinal) { "defs", "style", "title", "desc", "metadata" };

    /// <summary>
    /// Failures come in two shapes: malformed XML or a wrong root throws a ContentBuildException at
    /// once, while convention problems are gathered and thrown together as an AggregateException
    /// holding one ContentBuildException each. Callers must expect both.
    /// </summary>
    public static StageSource Read(string file, string tag)
    {
        XDocument document;
        try
        {
            // Ignoring the DTD lets a file with a DOCTYPE load, where the reader's default would
            // throw, and the null resolver keeps external resources from being fetched.
            // SetLineInfo is what gives Where its line numbers.
            document = XDocument.Load(XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null }), LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new ContentBuildException(file, $"not well-formed XML: {e.Message}", e);
        }

        var problems = new List<string>();
        var root = document.Root!;
        if (root.Name.LocalName != "svg")
        {
            throw new ContentBuildException(file, $"the root element is <{root.Name.LocalName}>, not <svg>", null);
        }

        // The height must be known before the loop, because ReadThumb checks its rectangle against
        // it.
        var height = ReadSize(root, problems);
        var parts = new List<StagePart>();
        (double, double, double, double)? thumb = null;
        foreach (var child in root.Elements())
        {
            var name = child.Name.LocalName;
            var kind = Attr(child, "data-kind");
            // Tested before the part rules, since this is the one element with a data-kind that
            // need not be a <g>.
            if (name == "rect" && kind == StageKinds.Thumb)
            {
                if (thumb is not null)
                {
                    problems.Add($"{Where(child)}: a second thumbnail rectangle");
                }

                thumb = ReadThumb(child, height, problems);
                continue;
            }

            if (kind is null)
            {
                // These elements draw nothing themselves. StageViews copies them into each view it
                // renders, so styles and gradients still reach a part shown alone.
                if (!NonPartElements.Contains(name))
                {
                    problems.Add($"{Where(child)}: <{name}> is outside any part (every drawing must be inside a top-level <g data-kind=...>)");
                }

                continue;
            }

            if (name != "g")
            {
                problems.Add($"{Where(child)}: a part must be a <g>, not <{name}>");
                continue;
            }

            // parts.Count is the number of parts accepted so far, so a rejected part leaves no gap
            // in the count.
            if (ReadPart(child, tag, parts.Count, problems) is { } part)
            {
                parts.Add(part);
            }
        }

        // Both checks need the complete list, so they wait until the loop is done.
        CheckPicture(tag, parts, problems);
        CheckReferences(parts, problems);
        if (problems.Count > 0)
        {
            throw new AggregateException(problems.Select(p => new ContentBuildException(file, p, null)));
        }

        return new StageSource
        {
            Tag = tag,
            File = file,
            Height = height,
            ThumbRect = thumb ?? DefaultThumb(height),
            Parts = parts,
            Root = root,
        };
    }

    /// <summary>The thumbnail's crop when the picture marks none: the full width, 172:102, centred.</summary>
    public static (double X, double Y, double W, double H) DefaultThumb(double height)
    {
        // With a width of 640 the crop is 640 * 102 / 172, about 379.5 high; in a picture 480 high
        // it starts at y of about 50.2.
        var h = StageSource.Width * StageThumbs.UnitsHigh / StageThumbs.UnitsWide;
        return (0, (height - h) / 2, StageSource.Width, h);
    }

    /// <summary>
    /// Returns the viewBox height. When the viewBox can't be parsed it reports that and returns the
    /// minimum height, so the remaining checks still have a number to work with.
    /// </summary>
    private static double ReadSize(XElement root, List<string> problems)
    {
        var viewBox = Attr(root, "viewBox");
        // A missing viewBox becomes an empty array and fails the count check below, as does one
        // with too few numbers.
        var numbers = viewBox?.Split((char[])[' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries) ?? [];
        if (numbers.Length != 4 || !numbers.All(n => TryNumber(n, out _)))
        {
            problems.Add($"the <svg> needs viewBox=\"0 0 640 H\" (H at least {StageSource.MinHeight}), not \"{viewBox}\"");
            return StageSource.MinHeight;
        }

        var values = numbers.Select(n => double.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        if (values[0] != 0 || values[1] != 0 || values[2] != StageSource.Width || values[3] < StageSource.MinHeight)
        {
            problems.Add($"viewBox \"{viewBox}\" must be \"0 0 640 H\" with H at least {StageSource.MinHeight}");
        }

        // Both attributes are optional, but one that is present must equal the viewBox size, with
        // or without "px": "640px" is read as 640, while "100%" is reported.
        foreach (var (attribute, expected) in new[] { ("width", values[2]), ("height", values[3]) })
        {
            var text = Attr(root, attribute)?.Trim();
            if (text is not null && (!TryNumber(text.EndsWith("px", StringComparison.Ordinal) ? text[..^2] : text, out var value) || value != expected))
            {
                problems.Add($"the <svg>'s {attribute} \"{text}\" differs from its viewBox ({expected.ToString(CultureInfo.InvariantCulture)})");
            }
        }

        return Math.Max(values[3], 1);
    }

    private static (double, double, double, double)? ReadThumb(XElement rect, double height, List<string> problems)
    {
        // NaN marks a missing or unreadable attribute. TryNumber refuses a literal NaN, so the
        // mark can't be confused with a real value.
        var numbers = new[] { "x", "y", "width", "height" }.Select(a => TryNumber(Attr(rect, a) ?? "", out var v) ? v : double.NaN).ToArray();
        if (numbers.Any(double.IsNaN) || numbers[2] <= 0 || numbers[3] <= 0)
        {
            problems.Add($"{Where(rect)}: the thumbnail rectangle needs numeric x, y, width and height");
            return null;
        }

        var (x, y, w, h) = (numbers[0], numbers[1], numbers[2], numbers[3]);
        // The 1e-6 absorbs floating-point rounding in the sums when a rectangle ends exactly on
        // the edge.
        if (x < 0 || y < 0 || x + w > StageSource.Width + 1e-6 || y + h > height + 1e-6)
        {
            problems.Add($"{Where(rect)}: the thumbnail rectangle ({x}, {y}, {w} x {h}) is not inside the picture");
        }

        // Ratio of the rectangle's shape to 172:102, where 1 is exact. 344 x 203 gives about 1.005
        // and passes; 344 x 200 gives 1.02 and is reported.
        var aspect = w / h / (StageThumbs.UnitsWide / StageThumbs.UnitsHigh);
        if (Math.Abs(aspect - 1) > 0.01)
        {
            problems.Add($"{Where(rect)}: the thumbnail rectangle is {w} x {h}; it must be {StageThumbs.UnitsWide}:{StageThumbs.UnitsHigh} (within 1%)");
        }

        return (x, y, w, h);
    }

    private static string? Attr(XElement element, string name) => element.Attribute(name)?.Value;

    private static string Where(XObject node) =>
        ((IXmlLineInfo)node).HasLineInfo() ? $"line {((IXmlLineInfo)node).LineNumber}" : "the picture";

    /// <summary>
    /// The finite check is needed because TryParse accepts "NaN" and "Infinity" and turns an
    /// overflow such as "1e999" into infinity.
    /// </summary>
    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_-]*$")]
    private static partial Regex IdPattern();

    /// <summary>
    /// Unlike IdPattern, this allows no hyphen.
    /// </summary>
    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]*$")]
    private static partial Regex FieldPattern();

    /// <summary>
    /// Captures a number from 1 to 99 without a leading zero: CatAnim7 matches, CatAnim0, CatAnim07
    /// and CatAnim100 don't.
    /// </summary>
    [GeneratedRegex("^CatAnim([1-9][0-9]?)$")]
    private static partial Regex CatAnimPattern();

    [GeneratedRegex("^Bg[A-Za-z]+$")]
    private static partial Regex DecorationClassPattern();
}
