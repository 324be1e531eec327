/*
 * Feeds small HTML strings to HtmlPageScan.Read, with one fixed page address, and compares the
 * title, link address and link text it returns with each row's expected values. No server or view
 * takes part, since the scan gets its markup as a string. A missing title or link text is expected
 * as an empty string, a missing link as null.
 */
using Kurunoki.Services.WebView;

namespace Kurunoki.Services.Tests.WebView;

public sealed class HtmlPageScanTests
{
    /// <summary>
    /// The path and query matter to the relative links: next.html must replace page.php?x=1 and
    /// keep /app/, while /open must replace the whole path.
    /// </summary>
    private const string Page = "http://127.0.0.1:5000/app/page.php?x=1";

    public static TheoryData<string, string, string?, string> Pages => new()
    {
        // html, title, link, link text
        { "<html><head><title>More apps</title></head><body><a href=\"/ml-kurunoki\">Kurunoki</a></body></html>", "More apps", "http://127.0.0.1:5000/ml-kurunoki", "Kurunoki" },
        { "<TITLE lang=en>\n  Cats &amp; &quot;dogs&quot;\n </TITLE>", "Cats & \"dogs\"", null, "" },
        { "<title>One</title><title>Two</title>", "One", null, "" },
        { "<p>no title</p><a href='next.html'>Next <b>page</b></a>", "", "http://127.0.0.1:5000/app/next.html", "Next page" },
        { "<a href=\"javascript:alert(1)\">x</a><a href=\"mailto:a@b.c\">m</a><a class=\"c\" href=https://example.org/a?b=1&amp;c=2>Go</a>", "", "https://example.org/a?b=1&c=2", "Go" },
        { "<a name=\"top\">anchor</a><a href=\"intent://scan\">app</a>", "", null, "" },
        { "<a href=\"/open\">never closed", "", "http://127.0.0.1:5000/open", "" },
        { "", "", null, "" },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_title_is_decoded_and_the_first_http_or_https_link_is_resolved_against_the_page(string html, string title, string? link, string linkText)
    {
        var page = HtmlPageScan.Read(html, Page);

        Assert.Equal(title, page.Title);
        Assert.Equal(link, page.LinkUrl);
        Assert.Equal(linkText, page.LinkText);
    }
}
