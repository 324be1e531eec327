/*
 * Answers the page endpoints by building an HtmlPage from fixed text and a few query values, then
 * sending it through Page as HTML with status 200. Review and AddFriend instead redirect to
 * ReviewTarget and AddFriendTarget, passing their value along in a query parameter that the target
 * page reads back. Paths come from EndpointPaths, so links and redirects follow a changed route.
 * The class keeps no state between requests.
 */
using Microsoft.AspNetCore.Http;

namespace Kurunoki.AppServer.Replies;

/// <summary>The pages the game shows in its web view or opens in the browser, and the two redirects.</summary>
internal static class PageReplies
{
    private static readonly string AppSitePath = EndpointPaths.PathOf(AppServerEndpoint.AppSite);

    /// <summary>
    /// Version and platform are echoed from the request; a missing one leaves its label with no
    /// value.
    /// </summary>
    public static Task AppWall(HttpContext context) => Page(context, new HtmlPage("More apps")
        .Heading("More apps")
        .Paragraph("Other games from the same studio.")
        .Link(AppSitePath, "Kurunoki")
        .Fact("Version", Query(context, "v_no"))
        .Fact("Platform", Query(context, "platform")));

    public static Task FullScreenPage(HttpContext context) => Page(context, new HtmlPage("New app")
        .Heading("New app")
        .Paragraph("A new game is out.")
        .Link(AppSitePath, "Have a look")
        .Fact("Platform", Query(context, "platform")));

    public static Task WebAd(HttpContext context, string slot) => Page(context, new HtmlPage("Ad")
        .Heading("Stand-in ad")
        .Paragraph(slot)
        .Link(AppSitePath, "Kurunoki"));

    /// <summary>The store-review redirect leads to this server's review page, keeping the app id.</summary>
    public static Task Review(HttpContext context) => ReplyWriter.Redirect(context,
        EndpointPaths.PathOf(AppServerEndpoint.ReviewTarget) + "?app_id=" + Uri.EscapeDataString(Query(context, "app_id")));

    /// <summary>The add-friend redirect; its query is a bare word such as "200-banner".</summary>
    public static Task AddFriend(HttpContext context) => ReplyWriter.Redirect(context,
        EndpointPaths.PathOf(AppServerEndpoint.AddFriendTarget) + "?from="
        + Uri.EscapeDataString(Uri.UnescapeDataString(context.Request.QueryString.Value?.TrimStart('?') ?? "")));

    public static Task ReviewTarget(HttpContext context) => Page(context, new HtmlPage("Review Kurunoki")
        .Heading("Review Kurunoki")
        .Paragraph("Thank you for playing. A store would ask for your rating here.")
        .Fact("App", Query(context, "app_id")));

    public static Task AddFriendTarget(HttpContext context) => Page(context, new HtmlPage("Add friend")
        .Heading("Add friend")
        .Paragraph("A messaging app would add the game's account as a friend here.")
        .Fact("From", Query(context, "from")));

    public static Task Privacy(HttpContext context) => Page(context, new HtmlPage("Privacy policy")
        .Heading("Privacy policy")
        .Paragraph("The game sends anonymous play events, an install notice and a push token to the studio's servers.")
        .Paragraph("Nothing is sold. Ask through the contact form to have your data removed."));

    public static Task AppSite(HttpContext context) => Page(context, new HtmlPage("Kurunoki")
        .Heading("Kurunoki")
        .Paragraph("Pan and zoom the picture and find the hidden cats before the clock runs out."));

    public static Task Contact(HttpContext context)
    {
        var contactPath = EndpointPaths.PathOf(AppServerEndpoint.Contact);
        // The posted message is not read or stored here; a POST just gets the thank-you page.
        if (HttpMethods.IsPost(context.Request.Method))
        {
            return Page(context, new HtmlPage("Contact").Heading("Contact").Paragraph("Thank you, your message was received."));
        }
        // The form's action repeats the query string, including its "?", so the POST carries the
        // same app and user values as the GET. Without a query it is the bare path.
        return Page(context, new HtmlPage("Contact")
            .Heading("Contact")
            .Fact("App", Query(context, "app_name"))
            .Fact("Version", Query(context, "app_ver"))
            .Fact("User", Query(context, "ml_user_id"))
            .MessageForm(contactPath + context.Request.QueryString.Value, "Send"));
    }

    /// <summary>
    /// Gives an empty string for an absent key, so callers need no null check; repeated values come
    /// back joined by commas.
    /// </summary>
    private static string Query(HttpContext context, string key) => context.Request.Query[key].ToString();

    private static Task Page(HttpContext context, HtmlPage page) => ReplyWriter.Text(context, page.ToString(), ReplyWriter.Html);
}
