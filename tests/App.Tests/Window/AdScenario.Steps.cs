using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raycasting;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.App.Tests.Window;

internal sealed partial class AdScenario
{
    private readonly List<RaycastHit> hits = [];

    /// <summary>One frame of the current step; the step to be in next.</summary>
    private Step Advance(RaylibHost host) => step switch
    {
        Step.Loading => Loading(host),
        Step.Banner => Banner(host),
        Step.Video => Video(host),
        Step.Closing => Closing(host),
        Step.After => After(host),
        Step.SceneChange => SceneChange(),
        _ => Step.Done,
    };

    /// <summary>The first scene has started and the network has filled both the banner and a rewarded video.</summary>
    private static Step Loading(RaylibHost host)
    {
        if (StartUpTimeline.SecondsOf(StartUpTimeline.FirstStart) is null || !AdManager.Exists || !SceneIsSettled())
        {
            return Step.Loading;
        }
        if (!Ads.IsReadyRewardedAd || !Ads.IsReadyFooter)
        {
            return Step.Loading;
        }
        Ads.ShowFooter();
        return Step.Banner;
    }

    private Step Banner(RaylibHost host)
    {
        var banner = BottomBanner();
        if (banner?.Placeholder is null)
        {
            return Step.Banner;
        }
        // A few frames so the placeholder has followed its frame and been drawn there.
        if (++bannerFrames < 3)
        {
            return Step.Banner;
        }
        host.SaveScreenshot(Path.Combine(folder, "banner.png"));
        var area = banner.ScreenRect;
        record.Window = [host.ScreenWidth, host.ScreenHeight];
        record.BannerRect = [area.X, area.Top, area.Width, area.Height];
        record.Scene = SceneName();
        record.Before = Snapshot();
        Ads.PlayRewardedAd(EventName, (result, detail) => record.Reports.Add("callback " + result + "/" + detail));
        return Step.Video;
    }

    private Step Video(RaylibHost host)
    {
        video ??= sdk!.ShowingAd;
        if (video?.OverlayObject is null)
        {
            return Step.Video;
        }
        if (videoOpenedAt < 0)
        {
            videoOpenedAt = host.Now;
        }
        if (host.Now - videoOpenedAt < MidVideoSeconds)
        {
            return Step.Video;
        }
        host.SaveScreenshot(Path.Combine(folder, "video.png"));
        record.During = Snapshot();
        return Step.Closing;
    }

    /// <summary>The close button is tapped once it can be (the network closes the video itself in the early run);
    /// the step ends with the first report of the video's end.</summary>
    private Step Closing(RaylibHost host)
    {
        if (!closeEarly && record.TapHit is null && video!.CloseButton is { } button)
        {
            var at = MiddleOnScreen(button);
            hits.Clear();
            Raycaster.RaycastAll(at, hits);
            record.TapHit = hits.Count > 0 ? hits[0].GameObject.Name : "";
            record.RewardBeforeTap = video.RewardGranted;
            script.Hold(script.Next(at, left: true), 3);
            script.Hold(script.Next(left: false), 3);
        }
        if (record.Reports.Count == 0)
        {
            return Step.Closing;
        }
        record.SecondsOnScreen = host.Now - videoOpenedAt;
        return Step.After;
    }

    /// <summary>A quiet while after the end, in which no further report may come; then the state is taken and a
    /// scene change is asked for.</summary>
    private Step After(RaylibHost host)
    {
        if (host.Now - stepStarted < QuietSeconds)
        {
            return Step.After;
        }
        record.After = Snapshot();
        record.RewardGranted = video!.RewardGranted;
        SceneController.Instance.toScene(NextScene);
        return Step.SceneChange;
    }

    private Step SceneChange()
    {
        if (!SceneIsSettled() || SceneName() != NextScene)
        {
            return Step.SceneChange;
        }
        record.SceneAfter = SceneName();
        return Step.Done;
    }

    private AdState Snapshot() => new(
        Time.TimeScale,
        SoundManager.Instance.systemPause,
        Ads.IsPlayingVideoAd,
        sdk!.ShowingAd is not null,
        video?.IsOnScreen ?? false,
        BottomBanner()?.IsVisible ?? false);

    private Kurunoki.Services.Ads.SimBannerView? BottomBanner() => sdk!.BannerViews.FirstOrDefault(v => v.Position == AdPosition.Bottom);

    private static bool SceneIsSettled() =>
        SceneController.Instance.currentScene is not null && !SceneController.Instance.IsSceneChanging && !FadeManager.Instance.isFading;

    private static string SceneName() => SceneController.Instance.currentScene?.GameObject.Name ?? "";
}
