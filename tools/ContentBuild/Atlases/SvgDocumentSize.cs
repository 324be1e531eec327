/*
 * Finds the box that a drawing's design units refer to, without rendering it. Read advances to the
 * root element, passes its attributes to FromAttributes and then reads the rest of the XML. A
 * non-blank viewBox decides alone: if it is unusable the file is refused, with no fallback to
 * width and height. SvgRasterizer and SpritePreparer use the origin and size to turn units into
 * pixels.
 */
using System.Globalization;
using System.Xml;

namespace Kurunoki.ContentBuild.Atlases;

/// <summary>The design-unit box of an SVG: its viewBox, or its width and height when it has none.</summary>
public readonly record struct SvgDocumentSize(double MinX, double MinY, double Width, double Height)
{
    /// <summary>Reads the root element; a malformed file or one without a usable size is a <see cref="FormatException"/>.</summary>
    public static SvgDocumentSize Read(string svgText)
    {
        // A DOCTYPE is skipped rather than refused, and the null resolver keeps external resources
        // from being fetched.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(svgText), settings);
            while (reader.Read())
            {
                // The XML declaration, comments and white space may come before the root; the
                // first element met is the root, and it ends the search either way.
                if (reader.NodeType != XmlNodeType.Element)
                {
                    continue;
                }

                if (reader.LocalName != "svg")
                {
                    throw new FormatException($"the root element is <{reader.LocalName}>, not <svg>");
                }

                // The attributes have to be taken now, because the reader leaves this element when
                // it reads on.
                var size = FromAttributes(reader.GetAttribute("viewBox"), reader.GetAttribute("width"), reader.GetAttribute("height"));

                // Read to the end so that a file broken further down fails here too.
                while (reader.Read())
                {
                }

                return size;
            }
        }
        catch (XmlException e)
        {
            throw new FormatException($"not well-formed XML: {e.Message}", e);
        }

        throw new FormatException("no <svg> element");
    }

    private static SvgDocumentSize FromAttributes(string? viewBox, string? width, string? height)
    {
        if (!string.IsNullOrWhiteSpace(viewBox))
        {
            // Commas and white space may be mixed: "0, 0 64 32" would yield an empty part between
            // the comma and the space, which is dropped to leave four.
            var parts = viewBox.Split((char[])[' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4
                && TryNumber(parts[0], out var minX) && TryNumber(parts[1], out var minY)
                && TryNumber(parts[2], out var w) && TryNumber(parts[3], out var h) && w > 0 && h > 0)
            {
                return new SvgDocumentSize(minX, minY, w, h);
            }

            throw new FormatException($"viewBox \"{viewBox}\" is not four numbers with a positive width and height");
        }

        if (TryLength(width, out var pw) && TryLength(height, out var ph))
        {
            // Without a viewBox the origin is (0, 0) and one unit is one user unit of width and
            // height.
            return new SvgDocumentSize(0, 0, pw, ph);
        }

        throw new FormatException("the <svg> element has neither a viewBox nor a width and height in user units");
    }

    /// <summary>
    /// Accepts "48" and "48px". Other units and percentages, such as "10mm" or "100%", fail the
    /// number parse and count as no size.
    /// </summary>
    private static bool TryLength(string? text, out double value)
    {
        value = 0;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var trimmed = text.Trim();
        if (trimmed.EndsWith("px", StringComparison.Ordinal))
        {
            trimmed = trimmed[..^2];
        }

        return TryNumber(trimmed, out value) && value > 0;
    }

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine, and the finite check refuses "NaN"
    /// and infinities.
    /// </summary>
    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
