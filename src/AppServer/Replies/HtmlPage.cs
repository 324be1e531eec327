/*
 * Collects body markup through chained calls and wraps it in a full document in ToString. The
 * calls change and return the same instance, so blocks appear in call order and a page should not
 * be shared between requests. A new block method must pass its text through Encode before
 * appending it.
 */
using System.Net;
using System.Text;

namespace Kurunoki.AppServer.Replies;

/// <summary>A small, tidy HTML page. Every text put in goes through <see cref="Encode"/>; only the
/// page's own markup is written raw.</summary>
internal sealed class HtmlPage(string title)
{
    private readonly StringBuilder body = new();

    /// <summary>
    /// Null becomes an empty string, so a fact without a value still shows its label.
    /// </summary>
    public static string Encode(string? text) => WebUtility.HtmlEncode(text ?? "");

    public HtmlPage Heading(string text)
    {
        body.Append("<h1>").Append(Encode(text)).Append("</h1>\n");
        return this;
    }

    public HtmlPage Paragraph(string text)
    {
        body.Append("<p>").Append(Encode(text)).Append("</p>\n");
        return this;
    }

    public HtmlPage Fact(string label, string? value)
    {
        body.Append("<p><b>").Append(Encode(label)).Append(":</b> ").Append(Encode(value)).Append("</p>\n");
        return this;
    }

    public HtmlPage Link(string href, string text)
    {
        // Encoding also covers double quotes, so the address cannot end the href attribute early.
        body.Append("<p><a href=\"").Append(Encode(href)).Append("\">").Append(Encode(text)).Append("</a></p>\n");
        return this;
    }

    /// <summary>A form posting one message back to the page's own address.</summary>
    public HtmlPage MessageForm(string action, string buttonText)
    {
        // The browser sends the text as the form field "message" to the given action, which may
        // carry a query of its own.
        body.Append("<form method=\"post\" action=\"").Append(Encode(action)).Append("\">\n")
            .Append("<textarea name=\"message\" rows=\"6\" cols=\"40\"></textarea>\n")
            .Append("<p><button type=\"submit\">").Append(Encode(buttonText)).Append("</button></p>\n")
            .Append("</form>\n");
        return this;
    }

    public override string ToString() =>
        "<!DOCTYPE html>\n<html lang=\"en\">\n<head>\n<meta charset=\"utf-8\">\n"
        + "<meta name=\"viewport\" content=\"width=device-width, initial-scale=1\">\n"
        + "<title>" + Encode(title) + "</title>\n"
        + "<style>body{font-family:sans-serif;margin:1.5em;background:#fff8ec;color:#4a3426}a{color:#c0602a}</style>\n"
        + "</head>\n<body>\n" + body + "</body>\n</html>\n";
}
