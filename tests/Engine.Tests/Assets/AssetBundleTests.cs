/*
 * Covers asset bundles from opening to unloading, using a sample file that TestBundles writes into
 * the temporary world's streaming folder. Tests open it directly or through an async request, ask
 * for sprites, clips, texts or the atlas, and compare the answers with the sample's known
 * contents. The failure tests damage the file after it is written and before it is opened.
 * Together they pin down a division of errors: an absent asset is a silent null, damaged data is
 * null plus a log line, and an unsupported asset type throws. Most checks on logging read the
 * lines collected by the world.
 */
using System.Collections;
using System.Numerics;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Assets.BundleFormat;
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Engine.Tests.Assets;

public sealed class AssetBundleTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the log and the folders start fresh
    /// every time.
    /// </summary>
    private readonly TempWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Writes the sample and answers its path. The folder is created first, and the names passed in
    /// become the prefabs listed in the bundle.
    /// </summary>
    private string Sample(params string[] prefabs)
    {
        Directory.CreateDirectory(world.StreamingPath);
        return TestBundles.WriteSample(world.StreamingPath, prefabs);
    }

    [Fact]
    public void SpritesCarryTheirRectanglePivotDensityBorderAndHitShapeOnAnUprightPage()
    {
        var bundle = AssetBundle.LoadFromFile(Sample())!;

        var left = bundle.LoadAsset<Sprite>("left")!;
        var right = bundle.LoadAsset<Sprite>("right")!;
        Assert.Equal("left", left.Name);
        Assert.Equal(new RectF(0, 0, 32, 32), left.Rect);
        Assert.Equal(new Vector2(0.5f, 0f), left.Pivot);
        Assert.Equal(2f, left.PixelsPerUnit);
        Assert.Equal(new Vector4(2, 3, 4, 5), left.Border);
        Assert.Equal([new Vector2(-1, 0), new Vector2(1, 0), new Vector2(0, 2)], left.HitPolygon.ToArray());
        // Size is in world units: 32 pixels at 2 pixels per unit make 16.
        Assert.Equal(new Vector2(16, 16), left.Size);
        Assert.True(right.HitPolygon.IsEmpty);
        Assert.False(right.HasBorder);

        // Two sprites of one page share its texture; the page's bottom row is the PNG's last row.
        Assert.Same(left.Texture, right.Texture);
        var page = left.Texture;
        Assert.Equal((64, 32), (page.Width, page.Height));
        // GetPixel32 counts y from the bottom, so (0, 0) is the lower left corner and (0, 31) the
        // upper left one of this page 32 pixels high. Different colours in the four places reveal
        // a page that is flipped or mirrored.
        Assert.Equal(new Color32(255, 0, 0, 255), page.GetPixel32(0, 0));
        Assert.Equal(new Color32(0, 0, 255, 255), page.GetPixel32(0, 31));
        Assert.Equal(new Color32(0, 255, 0, 255), page.GetPixel32(32, 0));
        Assert.Equal(new Color32(255, 255, 255, 255), page.GetPixel32(63, 31));
    }

    [Fact]
    public void EachAssetIsDecodedOnceAndTheSameObjectIsAnsweredAfter()
    {
        var bundle = AssetBundle.LoadFromFile(Sample())!;

        Assert.Same(bundle.LoadAsset<Sprite>("small"), bundle.LoadAsset<Sprite>("small"));
        Assert.Same(bundle.LoadAsset<AudioClip>("mono"), bundle.LoadAsset<AudioClip>("mono"));
        Assert.Same(bundle.LoadAsset<TextAsset>("greeting"), bundle.LoadAsset<TextAsset>("greeting"));
        var atlas = bundle.LoadAsset<SpriteAtlas>(TestBundles.Name)!;
        // The atlas and the bundle must share one set of decoded sprites, whichever of them is
        // asked first.
        Assert.Same(bundle.LoadAsset<Sprite>("small"), atlas.GetSprite("small"));
        Assert.Same(atlas, bundle.LoadAsset<SpriteAtlas>(TestBundles.Name));
    }

    [Fact]
    public void PagesDecodedAllAtOnceAreTheOnesItsSpritesThenUse()
    {
        var path = Sample();
        var eager = AssetBundle.LoadFromFile(path)!;
        // A second, independent opening of the same file decodes its pages on demand and serves as
        // the reference for the eager one.
        var lazy = AssetBundle.LoadFromFile(path)!;

        eager.DecodeAllPages();
        // Repeating the call must be allowed and must leave the pages usable.
        eager.DecodeAllPages();

        foreach (var name in new[] { "left", "right", "small" })
        {
            var early = eager.LoadAsset<Sprite>(name)!;
            var late = lazy.LoadAsset<Sprite>(name)!;
            Assert.Equal(late.Texture.Name, early.Texture.Name);
            Assert.Equal(late.Texture.GetPixels32(), early.Texture.GetPixels32());
        }
        // Decoding ahead must not split a shared page: both sprites still point to one texture.
        Assert.Same(eager.LoadAsset<Sprite>("left")!.Texture, eager.LoadAsset<Sprite>("right")!.Texture);
    }

    [Fact]
    public void ClipsAndTextsAreDecoded()
    {
        var bundle = AssetBundle.LoadFromFile(Sample())!;

        var mono = bundle.LoadAsset<AudioClip>("mono")!;
        Assert.Equal(("mono", 500, 1, 1000), (mono.Name, mono.Samples, mono.Channels, mono.Frequency));
        // 500 samples at 1000 Hz last 0.5 s.
        Assert.Equal(0.5f, mono.Length, 5);
        var stereo = bundle.LoadAsset<AudioClip>("stereo")!;
        // Samples counts per channel, so the four interleaved PCM values below are 2 samples in 2
        // channels.
        Assert.Equal((2, 2), (stereo.Samples, stereo.Channels));
        Assert.Equal([100, -100, 32767, -32768], stereo.PcmData.ToArray());

        var text = bundle.LoadAsset<TextAsset>("greeting")!;
        Assert.Equal(TestBundles.Greeting, text.Text);
        Assert.Equal(0xEF, text.Bytes[0]);
    }

    /// <summary>
    /// Covers names the bundle lacks and names that exist under another kind. A lookup is by name
    /// and type together, so "mono" is a clip but not a sprite.
    /// </summary>
    public static TheoryData<string, Func<AssetBundle, object?>> WrongLookups => new()
    {
        { "unknown sprite", b => b.LoadAsset<Sprite>("nope") },
        { "clip name asked as sprite", b => b.LoadAsset<Sprite>("mono") },
        { "sprite name asked as clip", b => b.LoadAsset<AudioClip>("left") },
        { "text name asked as clip", b => b.LoadAsset<AudioClip>("greeting") },
        { "atlas under another name", b => b.LoadAsset<SpriteAtlas>("left") },
        { "sprite unknown to the atlas", b => b.LoadAsset<SpriteAtlas>(TestBundles.Name)!.GetSprite("nope") },
        { "prefab not listed", b => b.LoadAsset<GameObject>("left") },
    };

    [Theory]
    [MemberData(nameof(WrongLookups))]
    public void AnAssetTheBundleLacksIsNullWithoutComplaint(string what, Func<AssetBundle, object?> lookup)
    {
        var bundle = AssetBundle.LoadFromFile(Sample())!;

        Assert.Null(lookup(bundle));
        // Nothing at all may be logged, since callers may probe for an asset that is not there.
        // The row's label is shown if this fails.
        Assert.True(world.LogLines.Lines.Count == 0, what);
    }

    [Fact]
    public void ListingsFollowTheBundlesOrder()
    {
        var bundle = AssetBundle.LoadFromFile(Sample("Panel"))!;

        // Names come grouped as sprites, clips, texts and prefabs, in that order. The atlas can be
        // loaded under the bundle's name but is not listed.
        Assert.Equal(["left", "right", "small", "mono", "stereo", "greeting", "Panel"], bundle.GetAllAssetNames());
        Assert.Equal(["left", "right", "small"], bundle.LoadAllAssets<Sprite>().Select(s => s.Name));
        Assert.Equal(["mono", "stereo"], bundle.LoadAllAssets<AudioClip>().Select(c => c.Name));
        Assert.Equal(["left", "right", "small"], bundle.LoadAsset<SpriteAtlas>(TestBundles.Name)!.SpriteNames);
        Assert.True(bundle.Contains("greeting"));
        Assert.True(bundle.Contains("Panel"));
        // Names are case-sensitive.
        Assert.False(bundle.Contains("Greeting"));
        Assert.Equal(TestBundles.Name, bundle.Name);
    }

    [Fact]
    public void AskingForAKindBundlesCannotHoldIsAProgrammingError()
    {
        var bundle = AssetBundle.LoadFromFile(Sample())!;

        // The name "left" exists, so the exception comes from the requested type alone. It is
        // thrown instead of answering null, so that this mistake cannot pass for a missing asset.
        var e = Assert.Throws<NotSupportedException>(() => bundle.LoadAsset<Texture2D>("left"));
        Assert.Contains("Texture2D", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each action spoils a finished sample in place. In the row with the absent entry the manifest
    /// is intact and still names the clip "mono", so opening must compare the manifest with the
    /// archive's entries and not wait until the clip is asked for.
    /// </summary>
    public static TheoryData<string, Action<string>> BrokenFiles => new()
    {
        { "missing", File.Delete },
        { "empty", p => File.WriteAllBytes(p, []) },
        { "not an archive", p => File.WriteAllText(p, "this is not a bundle") },
        { "truncated", p => File.WriteAllBytes(p, File.ReadAllBytes(p)[..(int)(new FileInfo(p).Length / 2)]) },
        { "no manifest", p => TestBundles.RemoveEntry(p, BundleArchive.ManifestEntryName) },
        { "manifest not JSON", p => TestBundles.ReplaceEntry(p, BundleArchive.ManifestEntryName, "{ \"name\": "u8.ToArray()) },
        { "manifest names an absent entry", p => TestBundles.RemoveEntry(p, BundleManifest.ClipEntryName("mono")) },
        { "manifest of a newer format", p => TestBundles.EditManifest(p, m => m["format"] = 99) },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileGivesNullAndALineNamingIt(string what, Action<string> damage)
    {
        var path = Sample();
        damage(path);

        Assert.Null(AssetBundle.LoadFromFile(path));
        // The log must contain the path, so that the broken file can be found from the line alone.
        Assert.True(world.Logged(LogLevel.Error, path), what);
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileCompletesTheAsyncRequestWithNull(string what, Action<string> damage)
    {
        var path = Sample();
        damage(path);

        var request = AssetBundle.LoadFromFileAsync(path);
        // The request needs frames to finish. A broken file must still reach IsDone, otherwise a
        // coroutine waiting for it would never go on; the limit of 10 frames ends the wait.
        world.Host.RunUntil(() => request.IsDone, maxFrames: 10);

        Assert.Null(request.AssetBundle);
        Assert.True(world.Logged(LogLevel.Error, path), what);
    }

    private sealed class Loader : Behaviour
    {
        public AssetBundle? Loaded;
        /// <summary>
        /// Starts at -1, which is no frame number, so a routine that never resumed cannot match the
        /// expected frame.
        /// </summary>
        public int ResumedFrame = -1;

        public IEnumerator Load(string path)
        {
            var request = AssetBundle.LoadFromFileAsync(path);
            // The routine sleeps here until the request is done, so the bundle is read only after
            // completion.
            yield return request;
            Loaded = request.AssetBundle;
            ResumedFrame = Time.FrameCount;
        }
    }

    [Fact]
    public void AnAsyncLoadCompletesInALaterFrameAndResumesTheRoutineThatYieldedIt()
    {
        var path = Sample();
        world.Host.Step();
        var loader = new GameObject("loader").AddComponent<Loader>();
        var completedFrames = new List<int>();

        var startFrame = Time.FrameCount;
        loader.StartCoroutine(loader.Load(path));
        var request = AssetBundle.LoadFromFileAsync(path);
        request.Completed += _ => completedFrames.Add(Time.FrameCount);
        // The request must stay open in the frame that started it, which leaves the caller time to
        // attach handlers.
        Assert.False(request.IsDone);

        world.Host.RunUntil(() => loader.Loaded is not null, maxFrames: 10);
        // Comparing the whole list checks both the frame and that the handler ran exactly once.
        Assert.Equal([startFrame + 1], completedFrames);
        // The waiting routine resumes in the same frame in which the request completes, not one
        // later.
        Assert.Equal(startFrame + 1, loader.ResumedFrame);
        Assert.NotNull(loader.Loaded!.LoadAsset<Sprite>("left"));

        // A handler added after completion runs at once.
        var late = false;
        request.Completed += _ => late = true;
        Assert.True(late);
    }

    [Fact]
    public void ADamagedPageOrClipIsReportedOnceAndOtherAssetsStillLoad()
    {
        var path = Sample();
        // Page 0 carries "left" and "right", while "small" lies on another page. The manifest
        // stays valid, so the bundle opens and the damage shows only when an asset is decoded.
        TestBundles.ReplaceEntry(path, BundleManifest.PageEntryName(0), "not a png"u8.ToArray());
        TestBundles.ReplaceEntry(path, BundleManifest.ClipEntryName("mono"), "RIFF...."u8.ToArray());
        var bundle = AssetBundle.LoadFromFile(path)!;

        Assert.Null(bundle.LoadAsset<Sprite>("left"));
        Assert.Null(bundle.LoadAsset<Sprite>("right"));
        Assert.Null(bundle.LoadAsset<AudioClip>("mono"));
        // Asking again must give null without a second log line, so the failure has to be
        // remembered. The same goes for page 0, which is tried through two sprites but reported
        // once.
        Assert.Null(bundle.LoadAsset<AudioClip>("mono"));
        Assert.NotNull(bundle.LoadAsset<Sprite>("small"));
        Assert.NotNull(bundle.LoadAsset<AudioClip>("stereo"));
        Assert.Single(world.LogLines.Lines, l => l.Message.Contains("atlas page 0", StringComparison.Ordinal));
        Assert.Single(world.LogLines.Lines, l => l.Message.Contains("clip \"mono\"", StringComparison.Ordinal));
        Assert.All(world.LogLines.Lines, l => Assert.Contains(path, l.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void ASpriteOutsideItsPageIsReportedAndNull()
    {
        var path = Sample();
        // Index 2 is "small", the third sprite in the bundle's order. Moving its x to 12 pushes
        // its rectangle past the right edge of its page, which is 16 pixels wide.
        TestBundles.EditManifest(path, m => m["sprites"]![2]!["x"] = 12);
        var bundle = AssetBundle.LoadFromFile(path)!;

        Assert.Null(bundle.LoadAsset<Sprite>("small"));
        Assert.True(world.Logged(LogLevel.Error, "sprite \"small\""));
    }

    [Fact]
    public void UnloadingKeepsOrDestroysWhatWasLoaded()
    {
        var path = Sample();
        var keep = AssetBundle.LoadFromFile(path)!;
        var kept = keep.LoadAsset<Sprite>("left")!;
        // Unloading this way closes the bundle to new assets but leaves those already handed out
        // alive.
        keep.Unload(unloadAllLoadedObjects: false);
        Assert.True(kept.IsAlive());
        Assert.Same(kept, keep.LoadAsset<Sprite>("left"));
        // "right" shares its page with "left", yet it was never asked for before the unload, so it
        // is refused and logged as an error.
        Assert.Null(keep.LoadAsset<Sprite>("right"));
        Assert.True(world.Logged(LogLevel.Error, "unloaded"));

        var drop = AssetBundle.LoadFromFile(path)!;
        var sprite = drop.LoadAsset<Sprite>("left")!;
        var clip = drop.LoadAsset<AudioClip>("mono")!;
        drop.Unload(unloadAllLoadedObjects: true);
        Assert.False(sprite.IsAlive());
        // Destroying the loaded objects includes the page texture behind a sprite, not just the
        // sprite itself.
        Assert.False(sprite.Texture.IsAlive());
        Assert.False(clip.IsAlive());
    }
}
