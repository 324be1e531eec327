/*
 * Answers requests for a bundle's assets, one by name or all of a kind. LoadAsset sends an exact
 * type to its own loader and a base type through the four named kinds; LoadAllAssets runs the
 * manifest's names through the same loaders, so sprites, clips and texts come from the same caches
 * either way. The loaders give null for what they cannot supply, and CheckOpen stops those that
 * read the file once Unload has set the archive to null.
 */
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Assets;

public sealed partial class AssetBundle
{
    /// <summary>The asset of that name and kind (<see cref="Sprite"/>, <see cref="AudioClip"/>, <see cref="TextAsset"/>,
    /// <see cref="GameObject"/> for a prefab, <see cref="SpriteAtlas"/> named like the bundle, or a base type for any kind);
    /// null when the bundle has none, or when it cannot be decoded (logged).</summary>
    public T? LoadAsset<T>(string name)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(name);
        var type = typeof(T);
        if (type == typeof(Sprite))
        {
            return LoadSprite(name) as T;
        }
        if (type == typeof(AudioClip))
        {
            return LoadClip(name) as T;
        }
        if (type == typeof(TextAsset))
        {
            return LoadText(name) as T;
        }
        if (type == typeof(GameObject))
        {
            return LoadPrefab(name) as T;
        }
        if (type == typeof(SpriteAtlas))
        {
            return LoadAtlas(name) as T;
        }
        // The first loader with a result wins: if a sprite and a clip are both called "door", the
        // sprite is returned, and the clip only if the sprite cannot be decoded. The atlas is not
        // tried here.
        RequireKnownKind(type);
        // A base type: whichever kind holds the name.
        return (LoadSprite(name) ?? LoadClip(name) ?? LoadText(name) ?? (EngineObject?)LoadPrefab(name)) as T;
    }

    /// <summary>Every asset of the kind, in the bundle's order (a base type gives every kind).</summary>
    public T[] LoadAllAssets<T>()
        where T : class
    {
        var type = typeof(T);
        RequireKnownKind(type);
        var result = new List<T>();
        if (type.IsAssignableFrom(typeof(Sprite)))
        {
            AddAll(result, manifest.Sprites.Select(static s => s.Name), LoadSprite);
        }
        if (type.IsAssignableFrom(typeof(AudioClip)))
        {
            AddAll(result, manifest.Clips.Select(static c => c.Name), LoadClip);
        }
        if (type.IsAssignableFrom(typeof(TextAsset)))
        {
            AddAll(result, manifest.Texts.Select(static t => t.Name), LoadText);
        }
        if (type.IsAssignableFrom(typeof(GameObject)))
        {
            AddAll(result, manifest.Prefabs, LoadPrefab);
        }
        // An exact test, unlike those above, so a request for a base type lists the sprites but
        // not the atlas that groups them.
        if (type == typeof(SpriteAtlas) && LoadAtlas(Name) is T bundleAtlas)
        {
            result.Add(bundleAtlas);
        }
        return [.. result];
    }

    private static void AddAll<T, TAsset>(List<T> result, IEnumerable<string> names, Func<string, TAsset?> load)
        where TAsset : class
    {
        foreach (var name in names)
        {
            // A null from the loader fails this test, so a damaged asset is left out and the
            // result can be shorter than the list of names.
            if (load(name) is T asset)
            {
                result.Add(asset);
            }
        }
    }

    /// <summary>
    /// Makes a wrong type argument fail loudly instead of looking like a missing asset: object
    /// passes as a base of every kind, string throws.
    /// </summary>
    private static void RequireKnownKind(Type type)
    {
        if (type.IsAssignableFrom(typeof(Sprite)) || type.IsAssignableFrom(typeof(AudioClip)) ||
            type.IsAssignableFrom(typeof(TextAsset)) || type.IsAssignableFrom(typeof(GameObject)) || type == typeof(SpriteAtlas))
        {
            return;
        }
        throw new NotSupportedException($"Bundles hold sprites, sprite atlases, audio clips, text assets and prefabs, not {type.Name}.");
    }

    /// <summary>
    /// The atlas has no manifest entry of its own; it answers only to the bundle's exact name and
    /// is built once from the sprite names.
    /// </summary>
    private SpriteAtlas? LoadAtlas(string name)
    {
        if (!string.Equals(name, Name, StringComparison.Ordinal))
        {
            return null;
        }
        return atlas ??= new SpriteAtlas(this, [.. manifest.Sprites.Select(static s => s.Name)]);
    }

    /// <summary>
    /// Needs no CheckOpen, since the layout comes from the registry and not from the archive.
    /// </summary>
    private GameObject? LoadPrefab(string name) => prefabNames.Contains(name) ? PrefabRegistry.GetTemplate(name, this) : null;

    /// <summary>
    /// Loaders call this after the cache and the record lookup, so assets already cached are still
    /// served after Unload(false), and an unknown name is not reported as unloaded.
    /// </summary>
    private bool CheckOpen(string what, string name)
    {
        if (archive is not null)
        {
            return true;
        }
        EngineLog.Error($"AssetBundle \"{Name}\" was unloaded: {what} \"{name}\" cannot be read.");
        return false;
    }
}
