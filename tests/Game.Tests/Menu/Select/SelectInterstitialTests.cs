using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Menu.Select;
using Kurunoki.Game.Tests.Ads;

namespace Kurunoki.Game.Tests.Menu.Select;

/// <summary>The select screen's interstitials, with a fake provider and the ad clock in the test's hand: the idle one
/// after 30 s without a touch, and the scene-change one on the way back from a stage once 180 s have passed.</summary>
public sealed class SelectInterstitialTests : AdsFixture
{
    [Fact]
    public void ThirtySecondsWithoutATouchOnTheSelectScreenShowTheIdleInterstitial()
    {
        Provider.RectLoaded = true;
        Assert.IsType<SelectScene>(Switcher.currentScene);
        // The count began with the screen's first frame, during the change's fade; it starts over from here.
        Ads.houchiChuSec = 0f;
        Host.RunSeconds(29.5f);
        Assert.False(Ads._is_disp_interAdMC);

        Host.RunSeconds(0.6f);

        Assert.True(Ads._is_disp_interAdMC);
        Assert.True(Logs.Contains("callInterAdMC() @ InterAdType: Houchi"));
    }

    [Theory]
    [InlineData(179.9, false)]
    [InlineData(180.0, true)]
    public void BackFromAStageAfter180SecondsTheInterstitialPlaysAndTheScreenThenOpens(double seconds, bool shown)
    {
        Pro.Instance.ClearedStageCount = 3;
        Provider.InterstitialLoaded = true;
        ChangeTo("GameScene");
        AdSeconds = seconds;
        Logs.Clear();

        Switcher.toScene("SelectScene");
        var played = false;
        Host.RunUntil(() =>
        {
            if (Provider.IsInterstitialOnScreen)
            {
                played = true;
                Provider.EndInterstitial();
            }
            return !Fader.isFading && !Switcher.IsSceneChanging && Switcher.currentScene is SelectScene;
        });

        Assert.Equal(shown, played);
        var scene = (SelectScene)Switcher.currentScene!;
        Assert.Equal(SelectScene.SCENE_STAT.INPUT_RECEPTION, scene.State);
        Assert.Single(Logs.Lines, l => l.Message.EndsWith("_start() @ SelectScene", StringComparison.Ordinal));
    }
}
