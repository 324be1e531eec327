/*
 * Stops the title at different moments of its start. Boot returns in the first frame with the
 * cover shown, while BootToReady returns only after the fade and the full-screen page, so tests of
 * the early frames use Boot and step on by themselves. Title is looked up on each access and
 * therefore gives the new scene after a change. Failing effect loads are staged with a temporary
 * folder that the test has to remove.
 */
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Menu.Title;

namespace Kurunoki.Game.Tests.Menu.Title;

/// <summary>What the title does as it starts: its cover, the full-screen page, the mute flags, the clock, and the
/// wait for the sound effects, which ends even when their bundles cannot be loaded.</summary>
public sealed class TitleStartTests : IDisposable
{
    private readonly TitleWorld world = new();

    public void Dispose() => world.Dispose();

    private TitleScene Title => world.Title!;

    [Fact]
    public void TheCoverIsShownOnTheFirstFrameAndFadesOutOverHalfASecondFromTheStart()
    {
        world.Boot();
        var cover = Title.LoadingCoverImage!;
        Assert.True(cover.GameObject.ActiveSelf);
        Assert.Equal(1f, cover._loading!.Alpha);
        // The first start may come a frame after the first frame, or in it: the fade has at most just begun.
        world.Game.RunUntil(() => Title.StartCount > 0);
        Assert.InRange(cover._canvasGroup!.Alpha, 0.8f, 1f);

        world.Seconds(0.2f);
        // After 0.2 s of the half second the cover must be partly faded; the wide range leaves the
        // exact alpha open. Another 0.3 s completes the fade and switches the cover off.
        Assert.InRange(cover._canvasGroup.Alpha, 0.05f, 0.6f);
        Assert.True(cover.GameObject.ActiveSelf);
        world.Seconds(0.3f);
        Assert.False(cover.GameObject.ActiveSelf);
        Assert.False(cover._loading.IsShown);

        // Shown again after its fade, it keeps the faded group.
        cover.Show();
        Assert.True(cover.GameObject.ActiveSelf);
        Assert.Equal(0f, cover._canvasGroup.Alpha);
    }

    [Fact]
    public void TheFullScreenPageIsAskedForOnceTheFadeHasEndedAndShownOncePerRun()
    {
        world.Boot();
        world.Game.RunUntil(() => Title.StartCount > 0);
        // Neither the page counter nor the cat's initFlg may move while the fader still runs; both
        // are checked again once it has let go.
        Assert.True(world.Game.Fader.isFading);
        Assert.Equal(0, TitleWorld.Ads.ZengamenDispCount);
        Assert.Equal(0, Title.CatAnim!.initFlg);

        world.Game.RunUntil(() => !world.Game.Fader.isFading);
        world.Step(2);
        Assert.Equal(1, TitleWorld.Ads.ZengamenDispCount);
        Assert.Equal(1, Title.CatAnim.initFlg);

        // Leaving and coming back starts the title a second time in the same run, and the counter
        // must stay at 1.
        world.Game.ChangeTo("SelectScene");
        world.Game.ChangeTo(TitleScene.SceneName);
        world.Step(2);
        Assert.Equal(1, TitleWorld.Ads.ZengamenDispCount);
        Assert.True(world.Game.Logs.Contains("もう自社全画面を出した"));
        Assert.False(TitleWorld.Ads._is_disp_jishaZengamen);
    }

    /// <summary>
    /// Only a saved 1 mutes. In the last row seMute is 2, so effects stay audible, while bgmMute 1
    /// silences the music.
    /// </summary>
    public static TheoryData<int?, int?, bool, bool> MuteFlags => new()
    {
        // saved seMute, saved bgmMute (none: absent), effects muted, music muted
        { 1, 0, true, false },
        { 0, 1, false, true },
        { null, null, false, false },
        { 2, 1, false, true },
    };

    [Theory]
    [MemberData(nameof(MuteFlags))]
    public void TheSavedMuteFlagsAreReadOnTheFirstFrame(int? se, int? bgm, bool seMuted, bool bgmMuted)
    {
        world.Boot(preferences: store =>
        {
            // A null leaves the key out of the store altogether, which is a different case from a
            // saved 0.
            if (se is { } s)
            {
                store.SetInt(TitleScene.SeMuteKey, s);
            }
            if (bgm is { } b)
            {
                store.SetInt(TitleScene.BgmMuteKey, b);
            }
        });

        Assert.Equal(seMuted, SoundManager.Instance.volumeSE.mute);
        Assert.Equal(bgmMuted, SoundManager.Instance.volumeBGM.mute);
    }

    [Fact]
    public void TheTitleStartsWithTheClockRunningWhateverHeldItBefore()
    {
        world.BootToReady();
        Time.TimeScale = 0f;
        world.Game.ChangeTo("SelectScene");
        // Set to 0 again after the change, so the title is entered with a stopped clock whatever
        // happened to it on the way.
        Time.TimeScale = 0f;
        world.Game.Switcher.toScene(TitleScene.SceneName);
        // toScene only asks for the change. Title is null while another scene is current, so the
        // condition cannot hold before the title is back and started.
        world.Game.RunUntil(() => world.Title is { StartCount: > 0 } && !world.Game.Fader.isFading, world.Game.Frames + 600);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(world.Title!.LoadingCoverImage!.GameObject.ActiveSelf);
    }

    /// <summary>A folder with every bundle of the test output but the two effect bundles, so their loads fail.</summary>
    private static string BundlesWithoutEffects()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        // The random part of the name keeps parallel or repeated runs out of each other's folder.
        var folder = Path.Combine(Path.GetTempPath(), "kurunoki-no-effects-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(source))
        {
            var name = Path.GetFileName(file);
            if (name is not (Pro.BUNDLE_NAME_SE_DEF or Pro.BUNDLE_NAME_SE_CAT))
            {
                // Links spare copying the bundles, and deleting the folder later removes the links
                // and not their targets.
                File.CreateSymbolicLink(Path.Combine(folder, name), file);
            }
        }
        return folder;
    }

    [Fact]
    public void EffectBundlesThatCannotBeLoadedEndTheWaitAndStartStillGoesToTheSelect()
    {
        var folder = BundlesWithoutEffects();
        try
        {
            world.Boot(streamingAssets: folder);
            world.Game.RunToTitleStart();
            // The flag must reach 1 although neither bundle opens; otherwise START would stay
            // dead, as it does while effects are held back.
            world.Game.RunUntil(() => Pro.Instance.loadSeComp == 1, world.Game.Frames + 300);
            Assert.True(world.Game.Logs.Contains("サウンドバンドルを開けません: " + Pro.BUNDLE_NAME_SE_DEF));
            Assert.True(world.Game.Logs.Contains("サウンドバンドルを開けません: " + Pro.BUNDLE_NAME_SE_CAT));
            // Boot does not close the full-screen page as BootToReady does, so it is closed here
            // before the tap.
            TitleWorld.Ads._stop_jishaZengamen();
            world.Step();

            world.Tap(Title.StartButton!);
            Assert.Equal(TitleScene.SelectSceneName, world.Game.Switcher.NextSceneName);
            Assert.True(world.Game.Switcher.IsSceneChanging);
        }
        finally
        {
            // The game is shut down before its bundle folder is deleted. The test class disposes
            // the world once more afterwards, so a second Dispose must be harmless.
            world.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }
}
