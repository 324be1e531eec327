using System.Globalization;
using System.Numerics;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Stage.Pictures;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Anim.Themes;

/// <summary>A headless world with the real decoration atlas and a picture root under a panned, zoomed parent; a
/// decoration is placed on it and stepped as its stage set steps it, one update after every frame.</summary>
public class DecorationFixture : FrameworkFixture
{
    /// <summary>A power of two, so that frame times add up exactly.</summary>
    public const float Frame = 1f / 16f;

    private const string Atlas = "resources_bganim_sprite";

    public static readonly Vector3 Rest = new(100f, 50f, 0f);

    private readonly AssetBundle atlasBundle;

    public DecorationFixture()
    {
        atlasBundle = AssetBundle.LoadFromFile(Path.Combine(Application.StreamingAssetsPath, Atlas))!;
        MainEngine.StoreAtlas(Atlas, atlasBundle.LoadAsset<SpriteAtlas>(Atlas));
        var zoom = new GameObject("StageZoom", typeof(RectTransform)).Transform;
        zoom.LocalScale = new Vector3(2f, 2f, 1f);
        zoom.LocalPosition = new Vector3(-130f, 70f, 0f);
        Root = new GameObject("StageSetTest", typeof(RectTransform)).Transform;
        Root.SetParent(zoom, worldPositionStays: false);
        Root.LocalPosition = new Vector3(40f, -25f, 0f);
        while (Time.TimeSinceStart < 4f)
        {
            Host.Step(Frame);
        }
    }

    /// <summary>The picture's root: decorations and their markers are its children.</summary>
    public Transform Root { get; }

    /// <summary>A decoration on a drawn object at <see cref="Rest"/> with the given scale, not yet initialised.</summary>
    public T Place<T>(Vector3? scale = null)
        where T : BgAnimBase, new()
    {
        var go = new GameObject(typeof(T).Name, typeof(RectTransform));
        go.Transform.SetParent(Root, worldPositionStays: false);
        go.Transform.LocalPosition = Rest;
        go.Transform.LocalScale = scale ?? Vector3.One;
        go.AddComponent<SpriteRenderer>();
        return go.AddComponent<T>();
    }

    /// <summary>A marker or part the picture gives the decoration, as the picture loader builds it: a sibling under
    /// the root, found through the decoration's references.</summary>
    public Transform AddRef(BgAnimBase deco, string field, int no, Vector2 at)
    {
        var go = new GameObject(field + no.ToString(CultureInfo.InvariantCulture), typeof(RectTransform));
        go.Transform.SetParent(Root, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var refs = deco.GetComponent<StageRefs>() ?? deco.GameObject.AddComponent<StageRefs>();
        refs.Add(field, no, go.Transform);
        return go.Transform;
    }

    /// <summary>A moving piece of the decoration: a child object of that name at an offset from its pivot.</summary>
    public static Transform AddPiece(BgAnimBase deco, string name, Vector2 offset)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(deco.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(offset, 0f);
        go.AddComponent<SpriteRenderer>();
        return go.Transform;
    }

    /// <summary>Runs whole frames for the given seconds, updating each decoration after every frame.</summary>
    public void Run(float seconds, params BgAnimBase[] decos)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Host.Step(Frame);
            foreach (var deco in decos)
            {
                deco.AnimUpdate();
            }
        }
    }

    /// <summary>The frame number the renderer shows ("BgAnime_TAG_set_frame"), 0 for any other sprite.</summary>
    public static int FrameOf(BgAnimBase deco)
    {
        var name = deco.GetComponent<SpriteRenderer>()?.Sprite?.Name ?? "";
        return name.StartsWith("BgAnime_", StringComparison.Ordinal) ? int.Parse(name[(name.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture) : 0;
    }

    public static float AlphaOf(BgAnimBase deco) => deco.GetComponent<SpriteRenderer>()!.Color.A;

    /// <summary>The z angle in -180..180.</summary>
    public static float AngleOf(Transform transform)
    {
        var z = transform.LocalEulerAngles.Z % 360f;
        return z > 180f ? z - 360f : z < -180f ? z + 360f : z;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, was {actual}");

    public override void Dispose()
    {
        MainEngine.StoreAtlas(Atlas, null);
        atlasBundle.Unload(true);
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
