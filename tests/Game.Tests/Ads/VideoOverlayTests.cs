/*
 * Runs the pre-video television and the loading overlay frame by frame and checks their timing,
 * reuse and closing. The constructor binds a video provider that waits, so a play request goes
 * through the manager to the provider, which asks the manager to show the overlay and then leaves
 * it up. Tests find the overlay in the scene, step the host and read its picture, angle or close
 * reasons. Two of them set the time scale to zero, so any movement seen there must come from
 * unscaled time.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The pre-video television and the rewarded video's loading overlay over their real templates, shown by
/// the ad manager as a provider asks, with the game's time frozen: both run on unscaled time.</summary>
public sealed class VideoOverlayTests : AdOverlayFixture
{
    private const float Frame = 0.05f;

    private readonly WaitingVideoAds video = new();

    public VideoOverlayTests()
    {
        Ads.Bind(Recorded, Recorded, video);
    }

    private static string? Picture(PreInter tv) => tv.CatImage!.Sprite?.Name;

    /// <summary>Runs frames and writes down each new picture the television shows.</summary>
    private List<string> Watch(PreInter tv, float seconds)
    {
        // The picture on show at the start is not listed, just the changes after it; a frame
        // without a sprite is passed over.
        var shown = new List<string>();
        var last = Picture(tv);
        // Stopping half a frame early keeps float rounding from adding or losing a step: 0.65 s
        // gives 13 frames of 0.05 s, and 0.1 s gives 2.
        for (var t = 0f; t < seconds - (Frame / 2f); t += Frame)
        {
            Host.Step(Frame);
            if (Picture(tv) is { } name && name != last)
            {
                shown.Add(name);
                last = name;
            }
        }
        return shown;
    }

    [Fact]
    public void TheTelevisionFlickersForSevenTenthsOfUnscaledTimeThenStandsStillAndGoesOnFromItsPictureNextTime()
    {
        var layer = EnterSceneWithAdLayer("SelectScene");
        Time.TimeScale = 0f;

        Ads.PlayInterstitial("SceneChange", null);
        var tv = EngineObject.FindFirstObjectByType<PreInter>()!;
        Assert.Same(layer.Transform, tv.Transform.Parent);
        Assert.Equal("動画前_テレビ1", Picture(tv));
        Assert.False(Ads.IsFinishedPreInterAnimation);

        // Thirteen frames reach 0.65 s, still short of the end; the two frames that follow reach
        // 0.75 s and pass the 0.7 s mark.
        var seen = Watch(tv, 0.65f);
        Assert.False(Ads.IsFinishedPreInterAnimation);
        seen.AddRange(Watch(tv, 0.1f));
        Assert.True(Ads.IsFinishedPreInterAnimation);
        // Seven swaps in 0.7 s: 2, 1, 2, 1, 2, 1, 2.
        Assert.Equal(["動画前_テレビ2", "動画前_テレビ1", "動画前_テレビ2", "動画前_テレビ1", "動画前_テレビ2", "動画前_テレビ1", "動画前_テレビ2"], seen);
        Assert.DoesNotContain("動画前_テレビ1", Watch(tv, 1f));

        Ads.ClosePreInter();
        Ads.DidPlayInterstitial(InterstitialResult.Finished, VideoAdErrorDetail.None);
        // Closed, the television leaves the scene's layer and is persistent, which lets the next
        // play show the same object.
        Assert.Null(tv.Transform.Parent);
        Assert.True(tv.GameObject.IsPersistent);

        Ads.PlayInterstitial("SceneChange", null);
        Assert.Same(tv, EngineObject.FindFirstObjectByType<PreInter>());
        // It stopped on picture 2, so the first swap of the new run gives picture 1, and 0.1 s has
        // room for one swap.
        Assert.Equal("動画前_テレビ1", Assert.Single(Watch(tv, 0.1f)));
    }

    [Fact]
    public void TheLoadingBallTurnsThirtyDegreesATenthOnUnscaledTimeAndStartsUprightOnEveryShowing()
    {
        EnterSceneWithAdLayer("SelectScene");
        Time.TimeScale = 0f;
        Ads.PlayRewardedAd("CatHint", null);
        var overlay = EngineObject.FindFirstObjectByType<VideoLoading>()!;
        var ball = overlay.nowLoading!.Transform;
        Assert.True(Ads.IsShownVideoLoading);

        var angles = new List<float>();
        for (var i = 0; i < 15; i++)
        {
            Host.Step(0.1f);
            angles.Add(MathF.Round(overlay.curAngle));
        }
        // The angle starts at 360 and loses 30 a step, reaching 0 at the twelfth. The thirteenth
        // goes back to 360, not to 330, so a round takes thirteen steps although 0 and 360 look
        // the same.
        Assert.Equal([330f, 300f, 270f, 240f, 210f, 180f, 150f, 120f, 90f, 60f, 30f, 0f, 360f, 330f, 300f], angles);
        // Brings the angle into 0 to 360 first, so that -60 and 300 count as the same turn.
        Assert.Equal(300f, MathF.Round((ball.LocalEulerAngles.Z + 360f) % 360f));

        Ads.CloseVideoLoading();
        Assert.False(Ads.IsShownVideoLoading);
        Ads.ShowVideoLoading();
        Assert.Equal(360f, overlay.curAngle);
    }

    [Fact]
    public void TheCancelButtonClosesTheOverlayOnceAsCancelledAndTheVideoEndsCancelled()
    {
        EnterSceneWithAdLayer("SelectScene");
        var ends = new List<string>();
        Ads.PlayRewardedAd("CatHint", (result, detail) => ends.Add(result + "/" + detail));
        var overlay = EngineObject.FindFirstObjectByType<VideoLoading>()!;
        var reasons = new List<BaseVideoLoading.CLOSED_REASON>();
        overlay.OnClosed += reasons.Add;

        TapOn(overlay.cancelButton!);

        Assert.Equal([BaseVideoLoading.CLOSED_REASON.CANCEL], reasons);
        Assert.False(Ads.IsShownVideoLoading);
        Assert.Equal(["Canceled/None"], ends);
        // The provider's cancel also calls CloseVideoLoading, yet one close reason was recorded:
        // the two ways of closing raise the event once.
        Assert.Equal(1, video.Cancels);

        // Shown again for the next video, closed by the manager: a plain close, which ends nothing.
        Ads.PlayRewardedAd("ItemHint", (result, detail) => ends.Add(result + "/" + detail));
        // The handler added before the first cancel still hears this close, since the manager
        // shows the same overlay again.
        Ads.CloseVideoLoading();
        Assert.Equal([BaseVideoLoading.CLOSED_REASON.CANCEL, BaseVideoLoading.CLOSED_REASON.CLOSE], reasons);
        Assert.Single(ends);
    }
}
