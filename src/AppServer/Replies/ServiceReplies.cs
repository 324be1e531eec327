using Microsoft.AspNetCore.Http;

namespace Kurunoki.AppServer.Replies;

/// <summary>The plain-text endpoints: notices whose reply is not read, the attribution switch, the ad-unit ids
/// and the jump-guard list.</summary>
internal sealed class ServiceReplies(AppServerSettings settings)
{
    /// <summary>Analytics, install notice, push and iOS registration: any success will do.</summary>
    public static Task Accepted(HttpContext context) => ReplyWriter.Text(context, "OK");

    public Task AttributionSwitch(HttpContext context) => ReplyWriter.Text(context, settings.AttributionEnabled ? "1" : "0");

    public Task AdUnitIds(HttpContext context) => ReplyWriter.Text(context,
        "admb_in_and=" + settings.InterstitialAdUnitId
        + "&admb_re_and=" + settings.RewardedAdUnitId
        + "&admb_ban_and=" + settings.BannerAdUnitId
        + "&admb_rec_and=" + settings.RectangleAdUnitId);

    /// <summary>Lines joined by "\r\n", the only separator the client splits at.</summary>
    public Task JumpGuardList(HttpContext context) => ReplyWriter.Text(context, string.Join("\r\n", settings.JumpGuardList));
}
