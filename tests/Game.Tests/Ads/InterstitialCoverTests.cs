/*
 * Follows the static interstitial cover from its opening to what remains after it. Open gets the
 * cover from the ad manager, which parks it on closing and shows the same object again;
 * ChangeThroughTheIntermediateScene gets the one that belongs to "InterstitialScene" and is
 * destroyed with it. On both ways the tests compare the recorded ad calls, the sound's suspension
 * and the number of closing notices.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Scenes;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The static interstitial cover over the real template: opened by the ad manager and by the intermediate
/// scene, closed by its button, a scene change and the restart, and what each leaves behind.</summary>
public sealed class InterstitialCoverTests : AdOverlayFixture
{
    /// <summary>
    /// Counts the callback handed to the ad manager over the whole test, so every opening should
    /// add exactly one.
    /// </summary>
    private int closed;

    /// <summary>
    /// The assertion stops the test if the manager refuses the cover, before the cast and the
    /// null-forgiving access rely on one being there.
    /// </summary>
    private InterAdMC Open(InterAdType type = InterAdType.Houchi)
    {
        Ads.callInterAdMC(type, () => closed++);
        Assert.True(Ads._is_disp_interAdMC);
        return (InterAdMC)Ads.interAdMC!;
    }

    /// <summary>
    /// The name of the sprite on the cat's image tells which animation frame is showing; it is null
    /// when the image has no sprite.
    /// </summary>
    private static string? CatFrame(InterAdMC cover) => cover.CatAnim!.GetComponent<Image>()!.Sprite?.Name;

    [Fact]
    public void TheManagersCoverOpensOverTheAdLayerAndItsButtonClosesAndParksIt()
    {
        var layer = EnterSceneWithAdLayer("SelectScene");
        Ads.ShowFooter();
        // Drops the footer's own call, so the list below starts with what the cover causes.
        Recorded.Calls.Clear();

        var cover = Open();
        Assert.Same(layer.Transform, cover.Transform.Parent);
        Assert.True(SoundManager.Instance.IsSuspended);
        // Both ads are hidden before the rectangle is shown again in the cover's own slot,
        // AdDummy.
        Assert.Equal(["HideBanner", "HideMRec", "ShowMRec AdDummy"], Recorded.Calls);
        Host.RunFrames(3);
        Assert.Equal("CatInterAnim_1", CatFrame(cover));
        Recorded.Calls.Clear();

        TapOn(cover.closeButton!);

        Assert.Equal(1, closed);
        Assert.False(Ads._is_disp_interAdMC);
        Assert.False(SoundManager.Instance.IsSuspended);
        Assert.Equal(["HideMRec", "ShowBanner"], Recorded.Calls);
        // A parked cover has no parent, is persistent so that a scene change does not destroy it,
        // lies at -10000 on all three axes and has its animation stopped.
        Assert.Null(cover.Transform.Parent);
        Assert.True(cover.GameObject.IsPersistent);
        Assert.Equal(new Vector3(-10000f), cover.Transform.Position);
        Assert.Equal(0, cover.CatAnim!.isAnim());

        // The parked cover is the one the next occasion shows, its cat from the first frame again.
        Host.RunSeconds(8f);
        Assert.Same(cover, Open(InterAdType.Chudan));
        Assert.Same(layer.Transform, cover.Transform.Parent);
        Assert.Equal("CatInterAnim_1", CatFrame(cover));
        TapOn(cover.closeButton!);
        Assert.Equal(2, closed);
    }

    /// <summary>
    /// The columns are the footer wanted, the result rectangle wanted, and the calls on closing.
    /// HideMRec comes first in each row, as the cover's own rectangle has to go before the one in
    /// ResultSlot can return; the banner comes back ahead of that rectangle.
    /// </summary>
    public static TheoryData<bool, bool, string[]> WantedAds => new()
    {
        { false, false, ["HideMRec"] },
        { true, false, ["HideMRec", "ShowBanner"] },
        { false, true, ["HideMRec", "ShowMRec ResultSlot"] },
        { true, true, ["HideMRec", "ShowBanner", "ShowMRec ResultSlot"] },
    };

    [Theory]
    [MemberData(nameof(WantedAds))]
    public void ClosingBringsBackOnlyTheAdsThatWereWanted(bool footer, bool resultRectangle, string[] afterClose)
    {
        var layer = EnterSceneWithAdLayer(NeutralScene.Name);
        if (footer)
        {
            Ads.ShowFooter();
        }
        if (resultRectangle)
        {
            var slot = new GameObject("ResultSlot", typeof(RectTransform));
            slot.Transform.SetParent(layer.Transform, false);
            Ads.ShowRectan(slot);
        }
        var cover = Open();
        // Opening hides and shows ads as well, so the list is emptied here to leave only the calls
        // of _stop.
        Recorded.Calls.Clear();

        cover._stop();

        Assert.Equal(afterClose, Recorded.Calls);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void ASceneChangeTakesTheShownCoverWithItsSceneAndEndsItOnce()
    {
        EnterSceneWithAdLayer("SelectScene");
        var cover = Open();
        var raised = 0;
        // OnClosed is the cover's own event and closed counts the manager's callback. Both must
        // come exactly once although no button is tapped and the cover is destroyed with its
        // scene.
        cover.OnClosed += () => raised++;

        ChangeTo("GameScene");

        Assert.False(cover.IsAlive());
        Assert.Equal(1, raised);
        Assert.Equal(1, closed);
        Assert.False(SoundManager.Instance.IsSuspended);
        Assert.False(Ads._is_disp_interAdMC);

        // The next occasion builds a new cover in the new scene.
        var layer = EnterSceneWithAdLayer("SelectScene");
        var next = Open();
        Assert.NotSame(cover, next);
        Assert.Same(layer.Transform, next.Transform.Parent);
    }

    [Fact]
    public void TheRestartClosesTheShownCoverAndCallsItsCallerOnce()
    {
        EnterSceneWithAdLayer("SelectScene");
        var cover = Open();

        // Here the shown cover survives: it is stopped and detached like one closed by its button,
        // not destroyed as in a scene change.
        Ads.onReboot();

        Assert.Equal(1, closed);
        Assert.False(cover.isStart);
        Assert.False(SoundManager.Instance.IsSuspended);
        Assert.Null(cover.Transform.Parent);
        // A second restart finds no shown cover, so the caller must not be called again.
        Ads.onReboot();
        Assert.Equal(1, closed);
    }

    /// <summary>A change from the stage to the select scene 200 s after the last interstitial, with a rectangle but no
    /// video loaded: the change passes through "InterstitialScene", whose own cover is shown.</summary>
    private InterAdMC ChangeThroughTheIntermediateScene()
    {
        // Banner and rectangle calls are still recorded; only the video role goes to another
        // provider.
        Ads.Bind(Recorded, Recorded, new StandInAds());
        Pro.Instance.ClearedStageCount = 3;
        ChangeTo("GameScene");
        AdSeconds = 200;
        Switcher.toScene("SelectScene");
        // While interAdScene is null the comparison with true gives false, so the wait goes on
        // until the scene exists and reports its cover as shown.
        Host.RunUntil(() => Switcher.interAdScene?.IsShowingInterAd() == true);
        Assert.Equal(SceneController.InterstitialSceneName, SceneManager.GetActiveScene().Name);
        // The scene's cover may be absent or of another kind; either ends the test here with a
        // clear message instead of a later null failure.
        return Switcher.interAdScene!.interAdMC as InterAdMC ?? throw new InvalidOperationException("the scene's cover is not the game's");
    }

    [Fact]
    public void TheIntermediateScenesCoverClosesWithItsButtonAndGoesWithItsScene()
    {
        // Taken before the change, so the check below asks for exactly one start more, however
        // many there were already.
        var selectStarts = StartsOf("SelectScene");
        var cover = ChangeThroughTheIntermediateScene();
        Assert.True(cover._inInterAdScene);
        Host.RunFrames(3);
        Assert.Equal("CatInterAnim_1", CatFrame(cover));
        Assert.Contains("ShowMRec AdDummy", Recorded.Calls);

        TapOn(cover.closeButton!);
        Host.RunUntil(() => !Fader.isFading && !Switcher.IsSceneChanging && Switcher.currentScene is not null);
        Host.RunUntil(() => !Fader.isFading);

        Assert.Equal("SelectScene", SceneManager.GetActiveScene().Name);
        Assert.Equal(selectStarts + 1, StartsOf("SelectScene"));
        // Unlike the manager's cover, this one is not parked for reuse but goes away with the
        // intermediate scene.
        Assert.False(cover.IsAlive());
        // No cover is left parked behind: only the bundle's template remains, under its hidden holder.
        Assert.All(EngineObject.FindObjectsByType<BaseInterAdMC>(includeInactive: true), c => Assert.Equal("__PrefabTemplates", c.Transform.Root.Name));
        // One line in the log shows that the button and the later removal of the scene did not
        // both end the cover.
        Assert.Single(Logs.Lines, l => l.Message.Contains("InterAdEndCallback() @ 静止インステ終了。", StringComparison.Ordinal));
        Assert.False(SoundManager.Instance.IsSuspended);
    }

    [Fact]
    public void TheIntermediateSceneRemovedWhileItsCoverIsShownEndsTheCoverOnceAndTheChangeGoesOn()
    {
        var cover = ChangeThroughTheIntermediateScene();
        var raised = 0;
        cover.OnClosed += () => raised++;
        Recorded.Calls.Clear();

        // Loads the scene directly, past the Switcher, so the intermediate scene vanishes while
        // its cover is shown and the change is still under way.
        Host.World.Scenes.LoadScene("TitleScene");
        Host.Step();

        Assert.False(cover.IsAlive());
        Assert.Equal(1, raised);
        // Neither footer nor result rectangle was wanted, so the cover's rectangle is hidden and
        // nothing is shown in its place.
        Assert.Equal(["HideMRec"], Recorded.Calls);
        Assert.False(SoundManager.Instance.IsSuspended);
        // The interrupted change must still come to its end: the wait is over only when neither a
        // change nor a fade is running.
        Host.RunUntil(() => !Switcher.IsSceneChanging && !Fader.isFading);
    }
}
