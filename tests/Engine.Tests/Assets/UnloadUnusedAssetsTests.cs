/*
 * Checks what Resources.UnloadUnusedAssets releases, what it keeps and when it runs. The
 * constructor loads the sample bundle and asks for scene A; a test then gives sprites or clips to
 * some objects and calls Release, which requests the operation and steps the world. The outcome is
 * read from the names the operation reports and by loading an asset again: the same object means
 * it was kept, a different one that it was released and decoded anew. Textures are released by
 * page, with the sprite left on page 0 and small on page 1.
 */
using System.Collections;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Scenes;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Engine.Tests.Assets;

public sealed class UnloadUnusedAssetsTests : IDisposable
{
    private const string Page0 = TestBundles.Name + "/page0";
    private const string Page1 = TestBundles.Name + "/page1";

    private readonly TempWorld world = new();
    private readonly AssetBundle bundle;

    public UnloadUnusedAssetsTests()
    {
        Directory.CreateDirectory(world.StreamingPath);
        bundle = AssetBundle.LoadFromFile(TestBundles.WriteSample(world.StreamingPath))!;
        // The scenes are empty, so only what a test creates can hold an asset.
        world.Host.World.Scenes.Register("A", static _ => { });
        world.Host.World.Scenes.Register("B", static _ => { });
        world.Host.World.Scenes.LoadScene("A");
    }

    public void Dispose() => world.Dispose();

    private Sprite SpriteOf(string name) => bundle.LoadAsset<Sprite>(name)!;

    private AudioClip ClipOf(string name) => bundle.LoadAsset<AudioClip>(name)!;

    /// <summary>
    /// Steps once and insists that the operation is done by then, so it does not suit a release
    /// that has to wait a further frame for a scene.
    /// </summary>
    private UnloadUnusedAssetsOperation Release()
    {
        var operation = Resources.UnloadUnusedAssets();
        world.Host.Step();
        Assert.True(operation.IsDone);
        return operation;
    }

    [Fact]
    public void WhatNoLiveObjectUsesIsReleasedAndDecodedAgainWhileWhatSceneAndPersistentObjectsUseStays()
    {
        var left = SpriteOf("left");
        var small = SpriteOf("small");
        var mono = ClipOf("mono");
        var stereo = ClipOf("stereo");
        new GameObject("in scene").AddComponent<SpriteRenderer>().Sprite = left;
        var keeper = new GameObject("persistent");
        keeper.AddComponent<AudioSource>().Clip = mono;
        EngineObject.DontDestroyOnLoad(keeper);

        var first = Release();

        // The locals small and stereo still refer to these assets, but the release does not count
        // a test method's locals as users.
        Assert.Equal([Page1], first.ReleasedTextures);
        Assert.Equal(["stereo"], first.ReleasedClips);
        Assert.Same(left, SpriteOf("left"));
        Assert.Same(mono, ClipOf("mono"));
        var smallAgain = SpriteOf("small");
        Assert.NotSame(small, smallAgain);
        Assert.NotSame(small.Texture, smallAgain.Texture);
        Assert.Equal(small.Rect, smallAgain.Rect);
        Assert.NotSame(stereo, ClipOf("stereo"));
        // Released, not destroyed: a holder the release could not see still draws and plays them.
        Assert.False(small.Texture.IsDestroyed);
        Assert.False(stereo.IsDestroyed);

        // Leaving the scene frees what only it used; the persistent object's clip stays.
        SceneManager.LoadScene("B");
        var second = Release();
        // Page 1 and stereo appear again because the checks above loaded them afresh without
        // giving them to an object. The pages are sorted because their order of release is not
        // part of the check.
        Assert.Equal([Page0, Page1], second.ReleasedTextures.Order());
        Assert.Equal(["stereo"], second.ReleasedClips);
        Assert.NotSame(left, SpriteOf("left"));
        Assert.Same(mono, ClipOf("mono"));
    }

    [Fact]
    public void AReleaseCountsThePixelBytesItGaveBackAndCompactsTheHeapOnlyAfterAPageLoadWorthOfThem()
    {
        var small = SpriteOf("small");
        // Four bytes a pixel: page 1 is 16 x 16, so 1024 bytes. Page 0 adds nothing to the total,
        // as no sprite on it has been loaded.
        var smallBytes = (long)small.Texture.Width * small.Texture.Height * 4;

        var first = Release();

        Assert.Equal(smallBytes, first.ReleasedTextureBytes);
        Assert.False(first.Compacted);

        // One 2048 x 2048 page, the size of a stage picture's pages.
        var writer = new Kurunoki.Engine.Assets.BundleFormat.BundleWriter("big_bundle");
        writer.AddPage(0, TestMedia.QuadrantPng(2048, 2048));
        writer.AddSprite(new Kurunoki.Engine.Assets.BundleFormat.SpriteRecord { Name = "whole", Page = 0, X = 0, Y = 0, W = 2048, H = 2048, Ppu = 3f });
        var path = Path.Combine(world.StreamingPath, "big_bundle");
        writer.Write(path);
        var big = AssetBundle.LoadFromFile(path)!;
        Assert.NotNull(big.LoadAsset<Sprite>("whole"));

        var second = Release();

        // This page gives back 16777216 bytes. The two releases show that the limit for compacting
        // lies above 1024 bytes and no higher than this, without fixing its exact value.
        Assert.Equal(2048L * 2048 * 4, second.ReleasedTextureBytes);
        Assert.True(second.Compacted);
    }

    [Fact]
    public void ReleasedPagesAndClipsAreGivenBackToTheHost()
    {
        // This host makes a second world, and the static calls below act on that one. The bundle
        // is therefore loaded again from the file the constructor wrote, and the step goes to
        // host.World.
        var host = new RecordingHost(new Kurunoki.Engine.Hosting.PlatformInfo { StreamingAssetsPath = world.StreamingPath });
        try
        {
            var own = AssetBundle.LoadFromFile(Path.Combine(world.StreamingPath, TestBundles.Name))!;
            new GameObject("in scene").AddComponent<SpriteRenderer>().Sprite = own.LoadAsset<Sprite>("left");
            _ = own.LoadAsset<Sprite>("small");
            _ = own.LoadAsset<AudioClip>("stereo");

            var operation = Resources.UnloadUnusedAssets();
            host.World.Step(1f / 30f);

            Assert.True(operation.IsDone);
            Assert.Equal([Page1], host.ReleasedTextures);
            Assert.Equal(["stereo"], host.ReleasedClips);
        }
        finally
        {
            // TempWorld disposes only its own host, so this second world is shut down here, even
            // after a failed assertion.
            host.World.Shutdown();
        }
    }

    [Fact]
    public void TheReleaseWaitsForASceneLoadAlreadyAllowedToActivateButNotForAHeldOne()
    {
        var left = SpriteOf("left");
        new GameObject("in A").AddComponent<SpriteRenderer>().Sprite = left;
        world.Host.World.Scenes.Register("C", _ => new GameObject("in C").AddComponent<SpriteRenderer>().Sprite = SpriteOf("small"));
        var load = SceneManager.LoadSceneAsync("C");
        // While this is false the load cannot activate, so scene C is not built and scene A stays.
        load.AllowSceneActivation = false;
        world.Host.RunFrames(3);

        var whileHeld = Release();
        // The release finishes although the load is still pending, and page 0 is kept because the
        // object in scene A draws it.
        Assert.Empty(whileHeld.ReleasedTextures);

        // As a fader does: in a routine, after this frame's scene loading, allow the activation and ask.
        UnloadUnusedAssetsOperation? asked = null;
        new GameObject("fader").AddComponent<RoutineHost>().StartCoroutine(AllowThenAsk());
        IEnumerator AllowThenAsk()
        {
            // The rest runs in a later step, after that frame's scene loading, so the activation
            // it allows can only happen in the step after that.
            yield return null;
            load.AllowSceneActivation = true;
            asked = Resources.UnloadUnusedAssets();
        }
        world.Host.Step();
        Assert.NotNull(asked);
        // The request must still be waiting here. Had it run in this step, scene A would still be
        // holding page 0 and nothing would have been released; in the next step A goes first and
        // its page can follow.
        Assert.False(asked.IsDone);
        Assert.NotNull(GameObject.Find("in A"));
        world.Host.Step();
        Assert.True(asked.IsDone);
        Assert.Null(GameObject.Find("in A"));
        // Scene A's page went with it; scene C's page is in use from its first frame.
        Assert.Equal([Page0], asked.ReleasedTextures);
    }

    public sealed class RoutineHost : Behaviour
    {
    }

    public sealed class Holder : Behaviour
    {
        /// <summary>
        /// Typed as object so that a test can hang any shape of reference on a live component.
        /// </summary>
        public object? Held;

        public void Keep(IEnumerator routine) => StartCoroutine(routine);
    }

    /// <summary>
    /// A struct element lies inside its array and is no object of its own, so the search has to
    /// look into the fields of array elements.
    /// </summary>
    private readonly struct Slot(Sprite sprite)
    {
        public Sprite Sprite { get; } = sprite;
    }

    private sealed class Wrapper
    {
        public object? Inner;
    }

    /// <summary>
    /// The loop reads local after each yield, so it is stored in the iterator object. The sprite
    /// can then be reached only through the running routine, which does not end while the name has
    /// characters.
    /// </summary>
    private static IEnumerator HoldForever(Sprite sprite)
    {
        var local = sprite;
        while (local.Name.Length > 0)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Each row pairs a label, shown when the check fails, with a way to make the sprite reachable
    /// from a live object, routine or tween.
    /// </summary>
    public static TheoryData<string, Action<Holder, Sprite>> ReferencePaths => new()
    {
        { "a list", static (h, s) => h.Held = new List<Sprite> { s } },
        { "a dictionary value", static (h, s) => h.Held = new Dictionary<string, Sprite?> { ["x"] = s } },
        { "a nested object", static (h, s) => h.Held = new Wrapper { Inner = new Wrapper { Inner = s } } },
        { "a struct in an array", static (h, s) => h.Held = new[] { new Slot(s) } },
        { "a tuple", static (h, s) => h.Held = (1, s) },
        { "the closure of a delegate", static (h, s) => h.Held = new Func<string>(() => s.Name) },
        { "the texture alone", static (h, s) => h.Held = s.Texture },
        { "an inactive object", static (h, s) => { h.Held = s; h.GameObject.SetActive(false); } },
        { "a running routine's local", static (h, s) => h.Keep(HoldForever(s)) },
        { "a running tween's callback", static (_, s) => Tweens.To(0f, 1f, 60f, _ => GC.KeepAlive(s)) },
    };

    [Theory]
    [MemberData(nameof(ReferencePaths))]
    public void AnAssetReachedThroughAnyFieldPathOfALiveObjectIsKept(string path, Action<Holder, Sprite> hold)
    {
        var left = SpriteOf("left");
        hold(new GameObject("holder").AddComponent<Holder>(), left);

        var operation = Release();

        Assert.True(!operation.ReleasedTextures.Contains(Page0), path);
        // This must hold for the row that keeps only the texture as well: a page in use keeps the
        // sprite objects cut from it.
        Assert.Same(left, SpriteOf("left"));
    }

    [Fact]
    public void AReferenceFromADestroyedObjectKeepsNothing()
    {
        var left = SpriteOf("left");
        var holder = new GameObject("holder").AddComponent<Holder>();
        var other = new GameObject("other").AddComponent<Holder>();
        // A live object now points at the one about to be destroyed, which in turn holds the
        // sprite. The search must not pass through the destroyed object, or page 0 would be kept.
        other.Held = holder.GameObject;
        holder.Held = left;
        EngineObject.Destroy(holder.GameObject);

        Assert.Contains(Page0, Release().ReleasedTextures);
    }

    [Fact]
    public void ABundleUnloadedWithoutItsObjectsLeavesThemUsableUntilNothingUsesThemThenIsForgotten()
    {
        var left = SpriteOf("left");
        var renderer = new GameObject("in scene").AddComponent<SpriteRenderer>();
        renderer.Sprite = left;
        bundle.Unload(false);
        // Unloading without the objects leaves the bundle counted, because its sprite is still on
        // a renderer.
        Assert.Equal(1, world.Host.World.Assets.BundleCount);

        var kept = Release();
        Assert.Empty(kept.ReleasedTextures);
        Assert.Equal(1, world.Host.World.Assets.BundleCount);
        Assert.False(left.Texture.IsDestroyed);

        // This was the last use, so the next release frees the page and drops the bundle from the
        // count.
        renderer.Sprite = null;
        Assert.Equal([Page0], Release().ReleasedTextures);
        Assert.Equal(0, world.Host.World.Assets.BundleCount);
    }

    [Fact]
    public void ABundleUnloadedWithItsObjectsIsForgotten()
    {
        _ = SpriteOf("left");
        bundle.Unload(true);

        // Here the bundle is forgotten at once, without a release, and the release that follows
        // finds nothing left to give back.
        Assert.Equal(0, world.Host.World.Assets.BundleCount);
        Assert.Empty(Release().ReleasedTextures);
    }
}
