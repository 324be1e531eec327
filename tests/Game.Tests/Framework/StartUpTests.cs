/*
 * Boots the whole game through StartUpFixture and steps it frame by frame until a wanted state is
 * reached, then checks bundles, save file, scene changes, loading overlay and mute settings. Boot
 * must come first, since it creates the host and world that the rest uses. A second Boot in one
 * test forgets static state and preferences but keeps the data folder, which is how saved values
 * are checked across starts.
 */
using Kurunoki.Engine.Scenes;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Animation;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Scenes;
using Xunit.Abstractions;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>The real start-up, from the first scene to the title scene's <c>_start</c>, headless.</summary>
public sealed class StartUpTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test has its own folder and an empty
    /// save store.
    /// </summary>
    private readonly StartUpFixture run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void StartUpReachesTheTitleStartOnceWithEveryBundleOpenedOneAFrame()
    {
        run.Boot();
        run.RunToTitleStart();

        Assert.Equal("TitleScene", SceneManager.GetActiveScene().Name);
        Assert.Equal(1, run.Scene!.StartCount);
        var opened = MainEngine.OpenedBundles;
        // Two resource bundles and ten atlas bundles.
        Assert.Equal(12, opened.Count);
        var resources = opened.Where(o => o.Name is MainEngine.ZengamenBundleName or MainEngine.ResourcesBundleName).ToList();
        var atlases = opened.Where(o => MainEngine.AtlasBundleNames.Contains(o.Name)).ToList();
        Assert.Equal([MainEngine.ZengamenBundleName, MainEngine.ResourcesBundleName], resources.Select(o => o.Name));
        Assert.Equal(MainEngine.AtlasBundleNames, atlases.Select(o => o.Name));
        // Each routine opens one bundle a frame, both starting when the root is created.
        Assert.Equal(resources[0].Frame + 1, resources[1].Frame);
        // If the first atlas opens on frame f, the ten take f to f + 9, while the two resource
        // bundles take f and f + 1.
        Assert.Equal(Enumerable.Range(atlases[0].Frame, 10), atlases.Select(o => o.Frame));
        Assert.Equal(resources[0].Frame, atlases[0].Frame);
        Assert.NotNull(MainEngine.resources);
        Assert.NotNull(MainEngine.resources_zengamen);
        Assert.NotNull(MainEngine.resources_catanim_sprite);
        Assert.NotNull(MainEngine.resources_omake_sprite);
        Assert.True(run.Main.IsLoadedLocalResources);
        Assert.Equal("wall_haikei", AdManager.Instance.WallBackground);

        // The first change waited for the resource bundles, so its overlay is the bundle's prefab.
        var requested = StartUpTimeline.Marks.Single(m => m.Name == StartUpTimeline.TitleRequested).Frame;
        var stored = StartUpTimeline.Marks.Single(m => m.Name == StartUpTimeline.ResourcesStored).Frame;
        // Equal frames are allowed, because the bundles may be stored and the title asked for
        // within the same frame.
        Assert.True(requested >= stored, $"the title was asked for on frame {requested}, the bundles stored on frame {stored}");
        Assert.Equal(1, run.Logs.Lines.Count(l => l.Message.Contains("._start()", StringComparison.Ordinal)));

        output.WriteLine($"headless: {run.Frames} frames to the title's _start, {run.StepSeconds * 1000:F0} ms inside the frames");
    }

    [Fact]
    public void TheStartUpGateCountsAgainstTheScenesThirtyFramesAndFiresAtTheEndOfItsFirstHalfSecond()
    {
        // The host sets no frame rate, as the window's does not: the scenes ask for theirs.
        run.Boot();
        run.RunUntil(() => run.Scene is not null);
        var registered = run.Frames;
        // The limit is compared with the frames of the whole run, so the 120 allowed here are
        // added to those already spent.
        run.RunUntil(() => run.Switcher.checkStartUp > 0, registered + 120);

        // The gate counts the registration frame too; 0.5 s at 30 fps is 15 frames in all.
        Assert.InRange(run.Frames - registered, 14, 15);
        Assert.Equal(30, Kurunoki.Engine.Hosting.Application.TargetFrameRate);
        Assert.Equal(1, run.Scene!.StartCount);
    }

    [Fact]
    public void TheStoreOpensInTheDataFolderAndAFreshInstallMarksTheEventUser()
    {
        run.Boot();
        run.Step();

        Assert.NotNull(run.Main.so);
        Assert.True(File.Exists(run.DatabasePath));
        // Read from the file over a separate connection, so this shows that the value was written
        // and not merely set in memory.
        Assert.Equal("1", run.SavedValue("System.EventUserKubun"));
        Assert.Equal("en-US", System.Globalization.CultureInfo.CurrentCulture.Name);
        Assert.False(Engine.Hosting.Screen.AutorotateToLandscapeLeft || Engine.Hosting.Screen.AutorotateToPortraitUpsideDown);
        Assert.True(Game.Online.ServerAccessManager.Instance.IsInitialized);
        Assert.True(Game.Online.MyOptIn.Instance.IsCompletedOptIn);
        Assert.True(Game.Online.MyPushNotifications.Instance.IsInitialized);
    }

    [Fact]
    public void ASaveFileThatIsNoDatabaseIsMovedAsideAndTheGameStartsAndSavesOnAFreshOne()
    {
        var bytes = new byte[4096];
        // The fixed seed gives the same 4096 bytes on every run.
        new Random(3).NextBytes(bytes);
        File.WriteAllBytes(run.DatabasePath, bytes);

        run.Boot();
        run.Step();

        Assert.NotNull(run.Main.so);
        Assert.Equal("1", run.SavedValue("System.EventUserKubun"));
        var aside = Assert.Single(Directory.GetFiles(run.Folder, "kurunoki_save.db.corrupt-*"));
        // The unreadable file is kept byte for byte under its new name, so start-up destroys
        // nothing of it.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        run.RunToTitleStart();

        // Second start over the same folder. With install set, start-up writes no event user, so
        // the 1 found below can only come from the file the first run saved.
        run.Boot(p => p.SetInt("install", 1));
        run.Step();
        Assert.Equal(1, run.Main.so!.data["System.EventUserKubun"]);
        // Still one file set aside, so the second start accepted the fresh database.
        Assert.Single(Directory.GetFiles(run.Folder, "kurunoki_save.db.corrupt-*"));
    }

    [Fact]
    public void AConfirmedInstallWritesNoEventUser()
    {
        // The preference is in place before the game boots, as start-up decides on the event user
        // within its first step.
        run.Boot(p => p.SetInt("install", 1));
        run.Step();

        Assert.Null(run.SavedValue("System.EventUserKubun"));
    }

    [Fact]
    public void TheShowNowHookIsInstalledAndTheStoreIsFlushedBeforeTheVideo()
    {
        run.Boot();
        run.RunToTitleStart();
        var ads = new StandInAds { IsInterstitialLoaded = true };
        // One object fills all three ad roles.
        AdManager.Instance.Bind(ads, ads, ads);
        AdManager.Instance.ResetLastInterSec();
        // The ad clock reads AdSeconds, so five seconds pass for the ads without a frame or any
        // real waiting.
        run.AdSeconds += 5;
        // Changed in memory only. The test never flushes, so finding the text in the file while
        // the video is still showing proves that the request saved it first.
        run.Main.so!.data["probe"] = "before the video";

        run.Switcher.ShowInterNow("Test", null);

        Assert.Equal(1, ads.Plays);
        Assert.Equal("before the video", run.SavedValue("probe"));
        // Completes the video, so AdManager has received both the start and the result before the
        // fixture is torn down.
        ads.End();
    }

    [Fact]
    public void EveryControllerSceneIsReachedEndToEndAndStartsOnce()
    {
        using var pictures = Stage.TestPicture.Install();
        run.Boot();
        run.RunToTitleStart();
        // SelectScene comes twice, so a return visit must also have a controller that started
        // exactly once, not one with a count carried over.
        foreach (var scene in new[] { "SelectScene", "GameScene", "SelectScene", "OmakeScene", "TitleScene" })
        {
            run.ChangeTo(scene);
            Assert.Equal(scene, SceneManager.GetActiveScene().Name);
            Assert.True(run.Switcher.currentScene!.StartCalled);
            Assert.Equal(1, (run.Scene?.StartCount) ?? 1);
            Assert.False(run.Fader.Loading!.IsShown);
        }
    }

    [Fact]
    public void TheOverlayIsTheBundlesPrefabWithItsSteppingCat()
    {
        run.Boot();
        // Stops while the overlay is visible and partly faded in; the alpha range below leaves
        // some room around the 0.3 waited for.
        run.RunUntil(() => run.Fader.Loading is { IsShown: true } && run.Fader.Alpha > 0.3f);

        var overlay = run.Fader.Loading!;
        Assert.Equal(FadeManager.OverlayName, overlay.Transform.Parent!.Name);
        Assert.NotNull(overlay.CanvasGroup);
        Assert.InRange(overlay.CanvasGroup!.Alpha, 0.2f, 1f);
        var cat = overlay.CatAnim!.GetComponent<Image>()!;
        Assert.StartsWith(CatAnimLoadingStepping.SpritePrefix, cat.Sprite!.Name, StringComparison.Ordinal);
        Assert.All(new[] { overlay.Pad1, overlay.Pad2, overlay.Pad3, overlay.Pad4, overlay.Pad5 }, p => Assert.NotNull(p!.GetComponent<Image>()!.Sprite));
        var first = cat.Sprite;
        // Compares by reference: the cat must change to another sprite object within 30 further
        // frames, or the run fails.
        run.RunUntil(() => !ReferenceEquals(cat.Sprite, first), run.Frames + 30);
        Assert.StartsWith(CatAnimLoadingStepping.SpritePrefix, cat.Sprite!.Name, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row pairs a saved value with the flag expected from it. A null expectation means the
    /// value is not understood and the flag keeps its state: 1 mutes, but 2 changes nothing.
    /// </summary>
    public static TheoryData<object?, bool?> MuteValues => new()
    {
        { true, true },
        { false, false },
        { 1, true },
        { 0, false },
        { "True", true },
        { "False", false },
        { 2, null },
        { "yes", null },
        { 1.5f, null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(MuteValues))]
    public void SavedMuteFlagsAreReadAsBoolsZeroOneOrTrueFalseTexts(object? saved, bool? muted)
    {
        run.Boot();
        run.Step();
        var sound = SoundManager.Instance;
        // The flags start out opposite, so an ignored value is told apart from one read as false
        // or true. For "yes", effects must stay unmuted and music muted.
        sound.volumeSE.mute = false;
        sound.volumeBGM.mute = true;
        run.Main.so!.data["seMute"] = saved;
        run.Main.so.data["bgmMute"] = saved;

        run.Main.LoadMuteSettings();

        Assert.Equal(muted ?? false, sound.volumeSE.mute);
        Assert.Equal(muted ?? true, sound.volumeBGM.mute);
    }

    [Fact]
    public void MuteFlagsSavedInTheStoreApplyAtTheNextStartAndVolumesAreOne()
    {
        run.Boot();
        run.Step();
        run.Main.so!.data["seMute"] = true;
        // Written out now, because the next Boot drops the current store and the new run reads the
        // file.
        run.Main.so.flush();

        run.Boot();
        run.Step();

        Assert.True(SoundManager.Instance.volumeSE.mute);
        // Only seMute was saved, so the music must start unmuted.
        Assert.False(SoundManager.Instance.volumeBGM.mute);
        Assert.Equal(1f, SoundManager.Instance.volumeSE.vol);
        Assert.Equal(1f, SoundManager.Instance.volumeBGM.vol);
    }
}
