using System.Numerics;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Anim.Mechanisms;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Tests.Framework;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Tests.Anim;

/// <summary>A headless world with the game's real animation atlases, a picture root that is panned and zoomed, and
/// a clock stepped in sixteenths of a second (exact in floats) from 4 s on. Random draws can be pinned.</summary>
public class RealAtlasFixture : FrameworkFixture
{
    /// <summary>A power of two, so that frame times add up exactly.</summary>
    public const float Frame = 1f / 16f;

    private static readonly string[] Atlases = ["resources_bganim_sprite", "resources_bgnoanim_sprite", "resources_catanim_sprite"];

    private readonly List<AssetBundle> bundles = [];

    public RealAtlasFixture()
        : base(platform: new PlatformInfo { PersistentDataPath = Path.Combine(Path.GetTempPath(), "kurunoki-anim-" + Environment.ProcessId) })
    {
        foreach (var name in Atlases)
        {
            var bundle = AssetBundle.LoadFromFile(Path.Combine(Application.StreamingAssetsPath, name))!;
            bundles.Add(bundle);
            MainEngine.StoreAtlas(name, bundle.LoadAsset<SpriteAtlas>(name));
        }

        // The picture's root as the stage's zoom leaves it: moved and scaled, so local and world space differ.
        Picture = new GameObject("Picture", typeof(RectTransform)).Transform;
        Picture.LocalPosition = new Vector3(37f, -21f, 0f);
        Picture.LocalScale = new Vector3(2f, 2f, 1f);
        while (Time.TimeSinceStart < 4f)
        {
            Host.Step(Frame);
        }
    }

    public Transform Picture { get; }

    /// <summary>The game time of the last step.</summary>
    public float Now => Time.TimeSinceStart;

    /// <summary>Pins every random draw to the given value (clamped into the asked range), or to a list in turn.</summary>
    public static void Pin(params int[] draws)
    {
        var next = 0;
        MyUtil.RandomSource = (low, high) => Math.Clamp(draws[Math.Min(next++, draws.Length - 1)], low, high - 1);
    }

    /// <summary>A decoration's object under the picture: a rectangle with a sprite renderer, placed as given.</summary>
    public T Place<T>(Vector2 position, Vector2? scale = null, float rotation = 0f, float alpha = 1f, Sprite? sprite = null)
        where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name, typeof(RectTransform));
        go.Transform.SetParent(Picture, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var s = scale ?? Vector2.One;
        go.Transform.LocalScale = new Vector3(s, 1f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Color = new Color(1f, 1f, 1f, alpha);
        renderer.Sprite = sprite;
        return go.AddComponent<T>();
    }

    /// <summary>Steps the clock by whole frames for the given seconds, calling the update of each animation after
    /// every frame as the stage set does.</summary>
    public void Run(float seconds, params Action[] updates)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Host.Step(Frame);
            foreach (var update in updates)
            {
                update();
            }
        }
    }

    public override void Dispose()
    {
        MyUtil.RandomSource = Random.Shared.NextInt64;
        foreach (var name in Atlases)
        {
            MainEngine.StoreAtlas(name, null);
        }

        foreach (var bundle in bundles)
        {
            bundle.Unload(true);
        }

        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
