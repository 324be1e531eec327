namespace Kurunoki.AppServer;

/// <summary>The contents of the normal replies. Change them between requests; a request reads each value once.</summary>
public sealed class AppServerSettings
{
    public ReplyForm ApiReplyForm { get; set; } = ReplyForm.Json;

    /// <summary>The app-launch reply's "send_debug": whether the client may send debug data.</summary>
    public bool SendDebug { get; set; }

    /// <summary>The attribution switch: "1" when on, "0" when off.</summary>
    public bool AttributionEnabled { get; set; } = true;

    public string InterstitialAdUnitId { get; set; } = "sim-interstitial";

    public string RewardedAdUnitId { get; set; } = "sim-rewarded";

    public string BannerAdUnitId { get; set; } = "sim-banner";

    public string RectangleAdUnitId { get; set; } = "sim-rectangle";

    /// <summary>Addresses a web ad may move to without the player being sent to the browser.</summary>
    public IReadOnlyList<string> JumpGuardList { get; set; } = ["market://details", "itms-apps://"];

    /// <summary>The server's clock, for the "time" of the API replies.</summary>
    public Func<DateTimeOffset> Clock { get; set; } = () => DateTimeOffset.UtcNow;

    /// <summary>A folder whose files are served under "/assets/" (remote assets); none serves nothing.</summary>
    public string? AssetsFolder { get; set; }

    /// <summary>Every reply setting back to its start value; the assets folder is kept.</summary>
    public void Reset()
    {
        var fresh = new AppServerSettings();
        ApiReplyForm = fresh.ApiReplyForm;
        SendDebug = fresh.SendDebug;
        AttributionEnabled = fresh.AttributionEnabled;
        InterstitialAdUnitId = fresh.InterstitialAdUnitId;
        RewardedAdUnitId = fresh.RewardedAdUnitId;
        BannerAdUnitId = fresh.BannerAdUnitId;
        RectangleAdUnitId = fresh.RectangleAdUnitId;
        JumpGuardList = fresh.JumpGuardList;
        Clock = fresh.Clock;
    }
}
