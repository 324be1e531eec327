/*
 * Pulls a title and a first web link out of raw HTML with regular expressions instead of a parser.
 * Read runs TitleOf and FirstLink, which both use Plain to turn markup into text, and returns the
 * results as one Page. A pattern that exceeds its match timeout makes Read return an empty Page.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Kurunoki.Services.WebView;

/// <summary>What the stand-in web view shows of a page: its title and its first link to an http or https address.
/// No markup is run; a page the patterns cannot read simply has no title or link.</summary>
internal static partial class HtmlPageScan
{
    private const int MaxTitleLength = 200;
    private const int MatchTimeoutMs = 250;

    public readonly record struct Page(string Title, string? LinkUrl, string LinkText);

    public static Page Read(string html, string pageUrl)
    {
        try
        {
            // Arguments are evaluated left to right, so FirstLink has set text before it is passed
            // on as the third one.
            return new Page(TitleOf(html), FirstLink(html, pageUrl, out var text), text);
        }
        catch (RegexMatchTimeoutException)
        {
            // A timeout in the link search drops a title already found, too.
            return new Page("", null, "");
        }
    }

    private static string TitleOf(string html)
    {
        var match = TitlePattern().Match(html);
        if (!match.Success)
        {
            return "";
        }
        var title = Plain(match.Groups[1].Value);
        // Cut after decoding, so "&amp;" counts as one character towards the limit.
        return title.Length <= MaxTitleLength ? title : title[..MaxTitleLength];
    }

    private static string? FirstLink(string html, string pageUrl, out string text)
    {
        text = "";
        // Without an absolute page address, page is null and only absolute links can be resolved.
        Uri.TryCreate(pageUrl, UriKind.Absolute, out var page);
        for (var match = LinkPattern().Match(html); match.Success; match = match.NextMatch())
        {
            var href = WebUtility.HtmlDecode(match.Groups["href"].Value).Trim();
            var resolved = page is not null ? Uri.TryCreate(page, href, out var r) ? r : null
                : Uri.TryCreate(href, UriKind.Absolute, out var a) ? a : null;
            // Links such as "mailto:" are passed over and the search goes on with the next anchor.
            if (resolved is null || (resolved.Scheme != Uri.UriSchemeHttp && resolved.Scheme != Uri.UriSchemeHttps))
            {
                continue;
            }
            // The search starts behind the opening tag. With no closing tag the link still counts,
            // but with an empty text.
            var end = html.IndexOf("</a", match.Index + match.Length, StringComparison.OrdinalIgnoreCase);
            text = end < 0 ? "" : Plain(html[(match.Index + match.Length)..end]);
            return resolved.AbsoluteUri;
        }
        return null;
    }

    /// <summary>Markup dropped, entities decoded, runs of white space made one blank.</summary>
    private static string Plain(string fragment) =>
        SpacePattern().Replace(WebUtility.HtmlDecode(TagPattern().Replace(fragment, " ")), " ").Trim();

    [GeneratedRegex(@"<title\b[^>]*>(.*?)</title\s*>", RegexOptions.IgnoreCase | RegexOptions.Singleline, MatchTimeoutMs)]
    private static partial Regex TitlePattern();

    /// <summary>
    /// The three alternatives, double-quoted, single-quoted and bare, fill the same group, so the
    /// caller reads "href" whichever matched. The word boundary after "a" keeps tags such as "abbr"
    /// out.
    /// </summary>
    [GeneratedRegex(@"<a\b[^>]*?\bhref\s*=\s*(?:""(?<href>[^""]*)""|'(?<href>[^']*)'|(?<href>[^\s>""']+))[^>]*>", RegexOptions.IgnoreCase, MatchTimeoutMs)]
    private static partial Regex LinkPattern();

    [GeneratedRegex(@"<[^>]*>", RegexOptions.None, MatchTimeoutMs)]
    private static partial Regex TagPattern();

    [GeneratedRegex(@"\s+", RegexOptions.None, MatchTimeoutMs)]
    private static partial Regex SpacePattern();
}
