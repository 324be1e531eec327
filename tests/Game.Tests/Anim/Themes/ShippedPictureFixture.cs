using System.Numerics;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Stage.Pictures;
using Kurunoki.Game.Tests.Framework;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Tests.Anim.Themes;

/// <summary>A headless world over the shipped stage pictures and the decoration atlas, stepped in sixteenths of a
/// second (exact in floats) with the decorations driven as the stage set drives them. Random draws can be scripted.</summary>
public class ShippedPictureFixture : FrameworkFixture
{
    public const float Frame = 1f / 16f;

    private static readonly string[] SharedAtlases = ["resources_bganim_sprite", "resources_catanim_sprite"];

    private readonly List<AssetBundle> bundles = [];
    private readonly Func<long, long, long> previousRandom = MyUtil.RandomSource;
    private readonly List<BgAnimBase> driven = [];

    public ShippedPictureFixture()
        : base(platform: new PlatformInfo
        {
            StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets"),
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "kurunoki-headless-" + Environment.ProcessId),
        })
    {
        foreach (var name in SharedAtlases)
        {
            var bundle = AssetBundle.LoadFromFile(Path.Combine(Application.StreamingAssetsPath, name))!;
            bundles.Add(bundle);
            MainEngine.StoreAtlas(name, bundle.LoadAsset<SpriteAtlas>(name));
        }

        // Whole sixteenths from 4 s on add up exactly, so a step lands on a cycle's end.
        while (Time.TimeSinceStart < 4f)
        {
            Host.Step(Frame);
        }
    }

    public StagePicture Picture { get; private set; } = null!;

    /// <summary>Game time since <see cref="Load"/> initialised the decorations.</summary>
    public float Elapsed => Time.TimeSinceStart - StartedAt;

    private float StartedAt { get; set; }

    /// <summary>Draws answer these values in turn (the last one repeats), each clamped into its range.</summary>
    public void ScriptDraws(params long[] values)
    {
        var next = 0;
        MyUtil.RandomSource = (low, high) => Math.Clamp(values[Math.Min(next++, values.Length - 1)], low, high - 1);
    }

    /// <summary>Loads the theme's picture; the decorations named are initialised, in picture order, and driven by
    /// <see cref="Run"/> (all of them when none are named).</summary>
    public StagePicture Load(string tag, params string[] names)
    {
        Picture = StagePictureLoader.Load(tag, new GameObject("StageZoom", typeof(RectTransform)).Transform)
            ?? throw new InvalidOperationException("no picture " + tag);
        foreach (var deco in Picture.BgAnims.Concat(Picture.BgAnimCats).OfType<BgAnimBase>())
        {
            if (names.Length == 0 || names.Contains(deco.GameObject.Name))
            {
                driven.Add(deco);
            }
        }

        foreach (var deco in driven)
        {
            deco.AnimInit();
        }

        StartedAt = Time.TimeSinceStart;
        return Picture;
    }

    /// <summary>Initialises one more decoration (after a test changed what the picture gave it) and drives it; the
    /// clock of <see cref="Elapsed"/> starts again.</summary>
    public void Start(BgAnimBase deco)
    {
        ArgumentNullException.ThrowIfNull(deco);
        driven.Add(deco);
        deco.AnimInit();
        StartedAt = Time.TimeSinceStart;
    }

    /// <summary>The decoration on the picture's object of that name.</summary>
    public T Deco<T>(string name)
        where T : BgAnimBase =>
        Picture.BgAnims.Concat(Picture.BgAnimCats).OfType<T>().Single(d => d.GameObject.Name == name);

    /// <summary>The picture's object of that name (a reference or a piece, anywhere under the root).</summary>
    public Transform Find(string name) =>
        Picture.Root.Transform.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == name);

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(Frame);
            foreach (var deco in driven)
            {
                deco.AnimUpdate();
            }
        }
    }

    /// <summary>Runs until <see cref="Elapsed"/> reaches the time (in whole sixteenths).</summary>
    public void RunTo(float seconds) => Run((int)MathF.Round((seconds - Elapsed) / Frame));

    public static string? SpriteOf(BgAnimBase deco) => deco.spriteRenderer?.Sprite?.Name;

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public override void Dispose()
    {
        MyUtil.RandomSource = previousRandom;
        StagePictureLoader.Release();
        foreach (var name in SharedAtlases)
        {
            MainEngine.StoreAtlas(name, null);
        }

        foreach (var bundle in bundles)
        {
            bundle.Unload(true);
        }

        base.Dispose();
    }
}
