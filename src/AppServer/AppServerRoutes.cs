/*
 * Binds each endpoint value to a path and a reply handler when the server is built. The public Map
 * creates the reply objects over one shared settings object and passes their methods to the
 * private Map, which registers the route and labels it with its endpoint. AppServerHost calls it
 * after adding the request recorder and before the app starts.
 */
using Kurunoki.AppServer.Replies;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Kurunoki.AppServer;

/// <summary>Maps every endpoint to its normal reply. Like the scripts it stands in for, each answers GET and
/// POST alike; the log shows which one came.</summary>
internal static class AppServerRoutes
{
    /// <summary>
    /// Other methods don't match these routes, and routing answers them with 405.
    /// </summary>
    private static readonly string[] GetOrPost = [HttpMethods.Get, HttpMethods.Post];

    public static void Map(IEndpointRouteBuilder routes, AppServerSettings settings)
    {
        // The three hold the same settings instance that the host exposes, so a change made there
        // reaches later replies without mapping again.
        var api = new ApiReplies(settings);
        var services = new ServiceReplies(settings);
        var assets = new AssetFiles(settings);

        // Every AppServerEndpoint value needs a line in this list. The compiler doesn't check it,
        // so a value added to the enum without one has no route.
        Map(routes, AppServerEndpoint.SendEvent, ServiceReplies.Accepted);
        Map(routes, AppServerEndpoint.Install, ServiceReplies.Accepted);
        Map(routes, AppServerEndpoint.AppLaunch, api.AppLaunch);
        Map(routes, AppServerEndpoint.GetTime, api.GetTime);
        Map(routes, AppServerEndpoint.SendDebugData, api.SendDebugData);
        Map(routes, AppServerEndpoint.FirebaseToken, ServiceReplies.Accepted);
        Map(routes, AppServerEndpoint.IosPush, ServiceReplies.Accepted);
        Map(routes, AppServerEndpoint.AttributionSwitch, services.AttributionSwitch);
        Map(routes, AppServerEndpoint.AdUnitIds, services.AdUnitIds);
        Map(routes, AppServerEndpoint.JumpGuardList, services.JumpGuardList);
        Map(routes, AppServerEndpoint.AppWall, PageReplies.AppWall);
        Map(routes, AppServerEndpoint.FullScreenPage, PageReplies.FullScreenPage);
        // WebAd takes a label besides the context, so a lambda adapts it to RequestDelegate; the
        // three ad routes differ only in that label.
        Map(routes, AppServerEndpoint.WebAdFooter, c => PageReplies.WebAd(c, "Footer banner, 640 x 100"));
        Map(routes, AppServerEndpoint.WebAdRectangle, c => PageReplies.WebAd(c, "Rectangle, 600 x 500"));
        Map(routes, AppServerEndpoint.WebAdHeader, c => PageReplies.WebAd(c, "Header banner, 640 x 100"));
        Map(routes, AppServerEndpoint.Review, PageReplies.Review);
        Map(routes, AppServerEndpoint.AddFriend, PageReplies.AddFriend);
        Map(routes, AppServerEndpoint.ReviewTarget, PageReplies.ReviewTarget);
        Map(routes, AppServerEndpoint.AddFriendTarget, PageReplies.AddFriendTarget);
        Map(routes, AppServerEndpoint.Privacy, PageReplies.Privacy);
        Map(routes, AppServerEndpoint.AppSite, PageReplies.AppSite);
        Map(routes, AppServerEndpoint.Contact, PageReplies.Contact);
        Map(routes, AppServerEndpoint.Asset, assets.Serve);
    }

    /// <summary>
    /// The path comes from EndpointPaths alone. The tag puts the enum value in the route's
    /// metadata, where code running after routing can read which endpoint matched without parsing
    /// the path.
    /// </summary>
    private static void Map(IEndpointRouteBuilder routes, AppServerEndpoint endpoint, RequestDelegate reply) =>
        routes.MapMethods(EndpointPaths.RouteOf(endpoint), GetOrPost, reply)
            .WithMetadata(new EndpointTag(endpoint))
            .WithDisplayName(endpoint.ToString());
}
