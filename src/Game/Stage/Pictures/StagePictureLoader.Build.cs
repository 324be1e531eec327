/*
 * Turns a placement table and its opened bundle into an object tree, and into the StagePicture
 * that indexes the objects by number. Build makes two passes: the first has BuildPart create each
 * part that is not a reference and files it by kind, the second hangs the references on the parts
 * they name. A missing sprite or an unresolved reference is logged and the rest of the picture is
 * still built.
 */
using System.Numerics;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Physics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Framework.Animation;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Stage.Pictures;

// Builds the objects of a picture from its table: one per part under the root, at 1 design unit per world unit.
public static partial class StagePictureLoader
{
    private static StagePicture Build(string tag, StagePlacement placement, AssetBundle bundle, Transform parent)
    {
        var root = NewObject(RootName(tag), parent);
        var objects = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var lists = new Lists();
        GameObject? background = null, mask = null, origin = null;
        foreach (var part in placement.Parts)
        {
            // References wait for the second loop, because a table may list one before the part it
            // points at.
            if (part.Kind == StagePartKinds.Ref)
            {
                continue;
            }

            var go = BuildPart(part, bundle, root.Transform, placement);
            // A repeated id leaves both objects in the picture, but references then resolve to the
            // later one.
            objects[part.Id] = go;
            switch (part.Kind)
            {
                case StagePartKinds.Background: background = go; break;
                case StagePartKinds.Mask: mask = go; go.SetActive(false); break;
                case StagePartKinds.Origin: origin = go; break;
                case StagePartKinds.Cat: Put(lists.Cats, part.No, go); break;
                case StagePartKinds.Item: Put(lists.Items, part.No, go); break;
                case StagePartKinds.Other: Put(lists.OtherCats, part.No, go); break;
                // The class is added once BuildPart has attached the part's StageValues, but
                // before the second loop attaches any StageRefs. A number below 1 keeps the part
                // out of the list, yet its class is still added.
                case StagePartKinds.Deco: Put(lists.BgAnims, part.No, StageClassRegistry.AddDecoration(go, part.Class ?? "")); break;
                case StagePartKinds.DecoCat: Put(lists.BgAnimCats, part.No, StageClassRegistry.AddDecoration(go, part.Class ?? "")); break;
                case StagePartKinds.AnimCat: Put(lists.AnimCats, part.No, StageClassRegistry.AddStageCat(go, part.Class ?? "")); break;
            }
        }

        foreach (var reference in placement.Parts.Where(p => p.Kind == StagePartKinds.Ref))
        {
            // Any part built above can be a target, whatever its kind; another reference cannot,
            // as references are not entered in the dictionary.
            if (reference.For is null || !objects.TryGetValue(reference.For, out var target))
            {
                EngineLog.Error($"[StagePictureLoader]: stage_{tag}: reference \"{reference.Id}\" points at no decoration (\"{reference.For}\").");
                continue;
            }

            // Without a field name the id serves as one. Field "lane" with number 2 names the
            // object "lane2", with number 0 just "lane"; StageRefs keeps field and number apart.
            var field = reference.Ref ?? reference.Id;
            var name = field + (reference.No > 0 ? reference.No.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
            var go = NewObject(name, root.Transform);
            go.Transform.LocalPosition = ToVector3(reference.Position);
            AddSprite(go, reference, FirstSprite(bundle, reference));
            // The first reference to a target creates the component and later ones share it, so
            // numbered references gather in one place.
            var refs = target.GetComponent<StageRefs>() ?? target.AddComponent<StageRefs>();
            refs.Add(field, reference.No, go.Transform);
        }

        return new StagePicture
        {
            Root = root,
            BackGround = background,
            Cats = [.. lists.Cats],
            Items = [.. lists.Items],
            OtherCats = [.. lists.OtherCats],
            AnimCats = [.. lists.AnimCats],
            BgAnims = [.. lists.BgAnims],
            BgAnimCats = [.. lists.BgAnimCats],
            AlertMask = mask,
            HanabiOrigin = origin,
            Size = new Vector2(placement.Width, placement.Height),
        };
    }

    /// <summary>"StageSet" and the theme's name, "StageSetCafe" for CAFE.</summary>
    public static string RootName(string tag) => "StageSet" + tag[..1].ToUpperInvariant() + tag[1..].ToLowerInvariant();

    private static GameObject BuildPart(StagePlacementPart part, AssetBundle bundle, Transform root, StagePlacement placement)
    {
        var go = NewObject(part.Id, root);
        go.Transform.LocalPosition = ToVector3(part.Position);
        // An origin is only a position: it leaves before sprites, values and collider, even if the
        // table gives it some.
        if (part.Kind == StagePartKinds.Origin)
        {
            return go;
        }

        // With several sprites the part's own object gets no renderer; each band is a child at
        // local zero, so moving the part moves them together.
        if (part.Sprites.Count > 1)
        {
            // A part taller than one sprite comes in bands that share its pivot.
            for (var i = 0; i < part.Sprites.Count; i++)
            {
                AddSprite(NewObject($"Band{i + 1}", go.Transform), part, Sprite(bundle, part.Sprites[i]));
            }
        }
        else
        {
            // Frames win over a single sprite: a flip-book starts out showing its frame 1.
            AddSprite(go, part, part.Frames.Count > 0 ? FrameOne(part) : FirstSprite(bundle, part));
        }

        foreach (var piece in part.Pieces)
        {
            var child = NewObject(piece.Name, go.Transform);
            // Both positions count from the picture's centre, so the difference is the local one:
            // a part at (100, 50) with a piece at (120, 40) puts the child at (20, -10).
            child.Transform.LocalPosition = ToVector3(piece.Position - part.Position);
            AddSprite(child, part, Sprite(bundle, piece.Sprite));
        }

        if (part.Values.Count > 0)
        {
            var values = go.AddComponent<StageValues>();
            foreach (var (field, value) in part.Values)
            {
                values.Set(field, value);
            }
        }

        if (part.Kind == StagePartKinds.Background)
        {
            // A tap anywhere on the picture that hits nothing else lands on the backdrop.
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(placement.Width, placement.Height);
            // The offset undoes the backdrop's own position, so the box stays centred on the
            // picture: a pivot at (0, -30) gives an offset of (0, 30).
            box.Offset = -part.Position;
        }
        else if (part.Hit is { Count: >= 3 } hit)
        {
            // The outline is already relative to the pivot and needs no shift. Fewer than three
            // points enclose no area, so such a part gets no collider.
            go.AddComponent<PolygonCollider2D>().Points = [.. hit];
        }

        return go;
    }

    /// <summary>
    /// Frames are looked up in the shared sprite caches, not the stage bundle. The caller must have
    /// checked that there is at least one.
    /// </summary>
    private static Sprite? FrameOne(StagePlacementPart part)
    {
        var sdm = SpriteDataMaster.Instance;
        return part.Kind == StagePartKinds.AnimCat ? sdm.getCatAnim(part.Frames[0]) : sdm.getAnimBg(part.Frames[0]);
    }

    private static Sprite? FirstSprite(AssetBundle bundle, StagePlacementPart part) =>
        part.Sprites.Count > 0 ? Sprite(bundle, part.Sprites[0]) : null;

    /// <summary>
    /// A missing sprite comes back as null after the error is logged, so one bad name does not stop
    /// the build.
    /// </summary>
    private static Sprite? Sprite(AssetBundle bundle, string name)
    {
        var sprite = bundle.LoadAsset<Sprite>(name);
        if (sprite is null)
        {
            EngineLog.Error($"[StagePictureLoader]: {bundle.Name} has no sprite \"{name}\".");
        }

        return sprite;
    }

    /// <summary>
    /// Bands and pieces are passed with their part, so they take its order and alpha. A sprite that
    /// was named but not found still gets a renderer, with nothing in it.
    /// </summary>
    private static void AddSprite(GameObject go, StagePlacementPart part, Sprite? sprite)
    {
        if (sprite is null && part.Frames.Count == 0 && part.Sprites.Count == 0)
        {
            // A point: nothing to draw.
            return;
        }

        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = part.Order;
        renderer.Color = new Color(1f, 1f, 1f, part.Alpha);
    }

    private static GameObject NewObject(string name, Transform parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    private static Vector3 ToVector3(Vector2 v) => new(v.X, v.Y, 0f);

    /// <summary>
    /// Files a value under its 1-based number, padding gaps with null: number 3 in a fresh list
    /// grows it to four elements, with 1 and 2 null. Numbers below 1 are dropped to keep element 0
    /// empty, and a repeated number replaces the earlier entry.
    /// </summary>
    private static void Put<T>(List<T?> list, int no, T value)
        where T : class
    {
        if (no < 1)
        {
            return;
        }

        while (list.Count <= no)
        {
            list.Add(null);
        }

        list[no] = value;
    }

    // The 1-based lists, element 0 empty, sized to the highest number.
    private sealed class Lists
    {
        /// <summary>
        /// Starting with one null keeps index 0 taken even when the picture has no such part, so
        /// length minus one is the highest number.
        /// </summary>
        public List<GameObject?> Cats { get; } = [null];

        public List<GameObject?> Items { get; } = [null];

        public List<GameObject?> OtherCats { get; } = [null];

        public List<CatAnimBase?> AnimCats { get; } = [null];

        public List<BgAnimBase?> BgAnims { get; } = [null];

        public List<BgAnimBase?> BgAnimCats { get; } = [null];
    }
}
