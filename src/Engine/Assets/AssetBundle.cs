using Kurunoki.Engine.Assets.BundleFormat;
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Assets;

/// <summary>An opened bundle file: sprites of its atlas pages, audio clips, text assets and the names of prefabs
/// (whose layouts are registered in code, see <see cref="PrefabRegistry"/>). Assets are decoded on first request
/// and kept; an atlas page is decoded when the first of its sprites is asked for.</summary>
public sealed partial class AssetBundle : EngineObject
{
    private readonly BundleManifest manifest;
    private readonly Dictionary<string, SpriteRecord> spriteRecords = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ClipRecord> clipRecords = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextRecord> textRecords = new(StringComparer.Ordinal);
    private readonly HashSet<string> prefabNames = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextAsset?> texts = new(StringComparer.Ordinal);
    private readonly Texture2D?[] pages;
    private readonly bool[] pageFailed;
    private BundleArchive? archive;
    private SpriteAtlas? atlas;

    // The world whose release of unused assets looks after this bundle's decoded assets.
    private readonly EngineWorld? world;

    private AssetBundle(BundleArchive archive)
    {
        this.archive = archive;
        manifest = archive.Manifest;
        Name = manifest.Name;
        Source = archive.Source;
        foreach (var s in manifest.Sprites)
        {
            spriteRecords[s.Name] = s;
        }
        foreach (var c in manifest.Clips)
        {
            clipRecords[c.Name] = c;
        }
        foreach (var t in manifest.Texts)
        {
            textRecords[t.Name] = t;
        }
        foreach (var p in manifest.Prefabs)
        {
            prefabNames.Add(p);
        }
        pages = new Texture2D?[manifest.PageCount];
        pageFailed = new bool[manifest.PageCount];
        if (EngineWorld.HasCurrent)
        {
            world = EngineWorld.Current;
            world.Assets.Add(this);
        }
    }

    /// <summary>The file the bundle was opened from.</summary>
    public string Source { get; }

    /// <summary>False after <see cref="Unload"/>: nothing more can be read from the file.</summary>
    public bool IsOpen => archive is not null;

    /// <summary>Names of every asset: sprites, clips, texts, then prefabs, each in the bundle's order.</summary>
    public string[] GetAllAssetNames()
    {
        var names = new List<string>(spriteRecords.Count + clipRecords.Count + textRecords.Count + prefabNames.Count);
        names.AddRange(manifest.Sprites.Select(static s => s.Name));
        names.AddRange(manifest.Clips.Select(static c => c.Name));
        names.AddRange(manifest.Texts.Select(static t => t.Name));
        names.AddRange(manifest.Prefabs);
        return [.. names];
    }

    public bool Contains(string name) =>
        spriteRecords.ContainsKey(name) || clipRecords.ContainsKey(name) || textRecords.ContainsKey(name) || prefabNames.Contains(name);

    /// <summary>Closes the file. With <paramref name="unloadAllLoadedObjects"/> the textures, sprites and clips
    /// taken from it are destroyed too; otherwise they stay usable until a release of unused assets
    /// (<see cref="Resources.UnloadUnusedAssets"/>) finds nothing using them.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        archive?.Dispose();
        archive = null;
        if (!unloadAllLoadedObjects)
        {
            return;
        }
        world?.Assets.Remove(this);
        foreach (var sprite in sprites.Values)
        {
            DestroyAsset(sprite);
        }
        foreach (var clip in clips.Values)
        {
            if (clip is not null && EngineWorld.HasCurrent)
            {
                EngineWorld.Current.Host.Audio.Release(clip);
            }
            DestroyAsset(clip);
        }
        foreach (var text in texts.Values)
        {
            DestroyAsset(text);
        }
        for (var i = 0; i < pages.Length; i++)
        {
            DestroyAsset(pages[i]);
            pages[i] = null;
        }
        sprites.Clear();
        clips.Clear();
        texts.Clear();
        atlas = null;
    }

    private static void DestroyAsset(EngineObject? asset)
    {
        if (asset is null || asset.IsDestroyed)
        {
            return;
        }
        if (EngineWorld.HasCurrent)
        {
            DestroyImmediate(asset);
        }
        else
        {
            asset.IsDestroyed = true;
        }
    }
}
