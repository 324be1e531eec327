/*
 * Plays three sprite-swapping cat animations on stepped time and compares the name of the sprite
 * they show with expected timelines. The constructor puts both atlases into MainEngine, NewCat
 * builds a cat on an Image, Play advances the host and the cats together, and Shown reads the
 * sprite's name back. AnimInit has to come before Play, since an uninitialised cat shows nothing.
 * The atlases are held through MainEngine's static methods and would outlast a test, so Dispose
 * clears them.
 */
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Framework.Animation;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Animation;

/// <summary>The three screen cats over the real cat and title atlases, driven as their owners drive them: the test
/// initialises a cat once and steps it after every frame.</summary>
public sealed class ScreenCatTests : FrameworkFixture
{
    private const float Frame = 0.05f;

    public ScreenCatTests()
    {
        Store("resources_catanim_sprite");
        Store("resources_titleanim_sprite");
    }

    public override void Dispose()
    {
        foreach (var name in MainEngine.AtlasBundleNames)
        {
            MainEngine.StoreAtlas(name, null);
        }
        base.Dispose();
    }

    /// <summary>
    /// The assertions make a missing bundle or a refused atlas fail in the constructor, not later
    /// as a puzzling null sprite name.
    /// </summary>
    private static void Store(string bundleName)
    {
        var bundle = AssetBundle.LoadFromFile(Path.Combine(Application.StreamingAssetsPath, bundleName));
        Assert.NotNull(bundle);
        Assert.True(MainEngine.StoreAtlas(bundleName, bundle.LoadAsset<SpriteAtlas>(bundleName)));
    }

    /// <summary>
    /// The RectTransform is asked for at creation because the sleeping cat's test casts the cat's
    /// Transform to it; Shown needs the Image.
    /// </summary>
    private static T NewCat<T>()
        where T : CatAnimBase, new()
    {
        var go = new GameObject("Cat", typeof(RectTransform));
        go.AddComponent<Image>();
        return go.AddComponent<T>();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time, stepping the cats after each.</summary>
    private void Play(float seconds, params CatAnimBase[] cats)
    {
        // The half-frame margin absorbs the rounding error of adding 0.05 repeatedly, so the count
        // is the nearest whole number of frames: 0.25 s stops below 0.225 and gives five.
        for (var t = 0f; t < seconds - (Frame / 2f); t += Frame)
        {
            // Time moves first, so each cat's update sees the step just made.
            Host.Step(Frame);
            foreach (var cat in cats)
            {
                cat.AnimUpdate();
            }
        }
    }

    private static string? Shown(CatAnimBase cat) => cat.GetComponent<Image>()!.Sprite?.Name;

    /// <summary>
    /// The samples lie in the middle of a second, well away from the frame changes; the one at 30 s
    /// shows that the last frame is held and the table does not restart.
    /// </summary>
    public static TheoryData<float, int> SleepingCatTimeline => new()
    {
        { 0.5f, 1 }, { 1.5f, 1 }, { 2.5f, 2 }, { 3.5f, 1 }, { 4.5f, 1 }, { 5.5f, 3 }, { 6.5f, 3 }, { 7.5f, 4 }, { 8.5f, 4 }, { 30f, 4 },
    };

    [Theory]
    [MemberData(nameof(SleepingCatTimeline))]
    public void TheSleepingCatPlaysOnceOnUnscaledTimeAndHoldsItsLastFrame(float seconds, int frame)
    {
        var cat = NewCat<CatAnimInterSleep>();
        // With scaled time stopped, only a cat that counts unscaled time can get past frame 1.
        Time.TimeScale = 0f;
        cat.AnimInit();
        Play(seconds, cat);
        Assert.Equal(CatAnimInterSleep.SpritePrefix + frame, Shown(cat));
        var image = cat.GetComponent<Image>()!;
        // The cat must also fit its rectangle to the sprite it shows, whichever frame that is.
        Assert.Equal(image.Sprite!.Size, ((RectTransform)cat.Transform).SizeDelta);
    }

    [Fact]
    public void TheSleepingCatStartsOverAtOnceAndDoesNothingBeforeItsOwnerInitialisesIt()
    {
        var cat = NewCat<CatAnimInterSleep>();
        Play(1f, cat);
        Assert.Null(Shown(cat));

        cat.AnimInit();
        Play(20f, cat);
        Assert.Equal("CatInterAnim_4", Shown(cat));
        cat.AnimStart();
        // No frame is played between AnimStart and this check, so the call itself must put frame 1
        // back.
        Assert.Equal("CatInterAnim_1", Shown(cat));
        Play(2.5f, cat);
        Assert.Equal("CatInterAnim_2", Shown(cat));

        cat.AnimStop();
        // Five seconds would be enough to reach another frame if stopping did not hold the cat on
        // frame 2.
        Play(5f, cat);
        Assert.Equal("CatInterAnim_2", Shown(cat));
        Assert.Equal(0, cat.isAnim());
    }

    public static TheoryData<float, int> SteppingCatTimeline => new()
    {
        // 0.6 s cycles: the second one begins on the first frame past 0.6 s.
        { 0.05f, 1 }, { 0.15f, 1 }, { 0.25f, 2 }, { 0.35f, 2 }, { 0.45f, 3 }, { 0.55f, 3 }, { 0.7f, 1 }, { 0.95f, 2 }, { 1.1f, 3 },
    };

    /// <summary>
    /// Each picture lasts 0.2 s. The second cycle begins at 0.65 s, so 0.95 s is 0.3 s into it and
    /// shows frame 2, and 1.1 s is 0.45 s into it and shows frame 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(SteppingCatTimeline))]
    public void TheSteppingCatWalksThreeFramesEveryTenthsOfASecondAndLoops(float seconds, int frame)
    {
        var cat = NewCat<CatAnimLoadingStepping>();
        cat.AnimInit();
        Play(seconds, cat);
        Assert.Equal(CatAnimLoadingStepping.SpritePrefix + frame, Shown(cat));
    }

    /// <summary>
    /// One sample in the middle of each second; 2.5 s and 4.5 s are back on pose 1, which proves
    /// two restarts.
    /// </summary>
    public static TheoryData<float, int> TitleCatTimeline => new()
    {
        { 0.5f, 1 }, { 1.5f, 2 }, { 2.5f, 1 }, { 3.5f, 2 }, { 4.5f, 1 },
    };

    [Theory]
    [MemberData(nameof(TitleCatTimeline))]
    public void TheTitleCatShowsEachPoseForASecondAndLoops(float seconds, int frame)
    {
        var cat = NewCat<CatTitleAnim>();
        cat.AnimInit();
        Play(seconds, cat);
        Assert.Equal(CatTitleAnim.SpritePrefix + frame, Shown(cat));
    }

    [Fact]
    public void FrozenTimeHoldsTheSteppingAndTitleCatsWhereTheyWere()
    {
        var stepping = NewCat<CatAnimLoadingStepping>();
        var title = NewCat<CatTitleAnim>();
        stepping.AnimInit();
        title.AnimInit();
        Play(0.25f, stepping, title);
        Assert.Equal("CatLoadingAnim_2", Shown(stepping));
        Assert.Equal("title_ねこ1", Shown(title));

        Time.TimeScale = 0f;
        Play(3f, stepping, title);
        Assert.Equal("CatLoadingAnim_2", Shown(stepping));
        Assert.Equal("title_ねこ1", Shown(title));

        Time.TimeScale = 1f;
        // The frozen 3 s must not count: 0.25 + 0.2 gives 0.45 s, the stepping cat's third
        // picture, and the further 0.8 s gives 1.25 s, the title cat's second pose.
        Play(0.2f, stepping, title);
        Assert.Equal("CatLoadingAnim_3", Shown(stepping));
        Play(0.8f, stepping, title);
        Assert.Equal("title_ねこ2", Shown(title));
    }

    [Fact]
    public void WithoutItsAtlasTheSteppingCatKeepsNoSpriteButStillLoops()
    {
        // Takes back the atlas the constructor stored, before the cat is initialised and asks for
        // its first sprite.
        MainEngine.StoreAtlas("resources_catanim_sprite", null);
        var cat = NewCat<CatAnimLoadingStepping>();
        cat.AnimInit();
        var longest = 0f;
        for (var i = 0; i < 60; i++)
        {
            Play(Frame, cat);
            longest = Math.Max(longest, cat.animTime);
        }
        Assert.Null(Shown(cat));
        // animTime counts table slots, ten a second, so a 0.05 s frame adds half a slot. The
        // six-slot table may be overrun by one such step, to 6.5, plus 0.01 for rounding; without
        // a restart the 3 s played here would reach about 30.
        Assert.InRange(longest, 6f, 6f + (Frame * 10f) + 0.01f);
    }
}
