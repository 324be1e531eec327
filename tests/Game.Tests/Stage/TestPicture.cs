using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Physics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Tests.Stage;

/// <summary>A small stage picture made in code: a background over the play band, 6 cats, 3 items, a still cat and
/// 8 decorations, each clickable part with a box; decoration <see cref="PenaltyIndex"/> of the theme has a box too.</summary>
public static class TestPicture
{
    public const float CatBox = 50f;

    /// <summary>Cat n at CatPlaces[n], in picture units from its centre (y up).</summary>
    public static readonly Vector2[] CatPlaces = [default, new(-200f, 300f), new(-100f, 150f), new(0f, 0f), new(100f, -150f), new(200f, -300f), new(250f, 250f)];

    public static readonly Vector2[] ItemPlaces = [default, new(-250f, -100f), new(150f, 100f), new(-150f, -250f)];

    public static readonly Vector2 DecoPlace = new(0f, 360f);

    /// <summary>A point of the background with no part over it.</summary>
    public static readonly Vector2 BackgroundPlace = new(-250f, 0f);

    public static readonly Vector2 Size = new(640f, 860f);

    /// <summary>The decoration of each theme that is its penalty area (the others have none).</summary>
    public static readonly Dictionary<string, int> PenaltyIndex = new() { ["DESERT"] = 2, ["HALLOWEEN"] = 8, ["HANAMI"] = 1, ["TRAIN"] = 3 };

    public static StagePicture Build(string tag, Transform parent)
    {
        var root = new GameObject("Picture_" + tag);
        root.Transform.SetParent(parent, false);
        var background = Part("BackGround", root, Vector2.Zero, Size, order: 0);
        var cats = new GameObject?[7];
        for (var n = 1; n <= 6; n++)
        {
            cats[n] = Part("Cat" + n, root, CatPlaces[n], new Vector2(CatBox), order: 20);
        }
        var items = new GameObject?[4];
        for (var n = 1; n <= 3; n++)
        {
            items[n] = Part("Item" + n, root, ItemPlaces[n], new Vector2(CatBox), order: 20);
        }
        var other = Part("OtherCat1", root, new Vector2(-280f, 380f), null, order: 10);
        var decos = new BgAnimBase?[9];
        PenaltyIndex.TryGetValue(tag, out var penalty);
        for (var n = 1; n <= 8; n++)
        {
            var deco = Part("Deco" + n, root, n == penalty ? DecoPlace : new Vector2(300f, -400f + n), n == penalty ? new Vector2(80f) : null, order: 10);
            decos[n] = deco.AddComponent<CountingDeco>();
        }
        var picture = new StagePicture
        {
            Root = root,
            BackGround = background,
            Cats = cats,
            Items = items,
            OtherCats = [null, other],
            BgAnims = decos,
            Size = Size,
            AlertMask = tag == "FACTORY" ? Part("AlertMask", root, Vector2.Zero, null, order: 30) : null,
            HanabiOrigin = tag == "MATURI" ? new GameObject("HanabiOrigin") : null,
        };
        Last = picture;
        return picture;
    }

    /// <summary>Makes the stage scene load this picture until the scope ends.</summary>
    public static IDisposable Install()
    {
        var previous = Kurunoki.Game.Stage.GameScene.PictureSource;
        Kurunoki.Game.Stage.GameScene.PictureSource = Build;
        return new Restore(() => Kurunoki.Game.Stage.GameScene.PictureSource = previous);
    }

    /// <summary>The picture the scene loaded last.</summary>
    public static StagePicture? Last { get; set; }

    private static GameObject Part(string name, GameObject root, Vector2 place, Vector2? box, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = new Vector3(place, 0f);
        go.AddComponent<SpriteRenderer>().SortingOrder = order;
        if (box is { } size)
        {
            go.AddComponent<BoxCollider2D>().Size = size;
        }
        return go;
    }
}
