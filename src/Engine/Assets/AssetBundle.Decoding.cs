/*
 * Turns archive entries into sprites, clips and texts on first request. Each loader looks in its
 * cache, then for the manifest record, then calls CheckOpen, and only then reads; the outcome is
 * stored by name, null included. Sprites take a further step through LoadPage, which decodes an
 * atlas page once for all the sprites cut from it and shares pages and pageFailed with
 * DecodeAllPages.
 */
using System.Numerics;
using Kurunoki.Engine.Assets.BundleFormat;
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Assets;

public sealed partial class AssetBundle
{
    // A damaged entry is reported once and then answers null, like a missing one.
    internal Sprite? LoadSprite(string name)
    {
        if (sprites.TryGetValue(name, out var cached))
        {
            return cached;
        }
        // Returns without caching, so nothing is remembered for an unknown name or a closed
        // bundle. A sprite not yet made is refused after Unload even if its page is already
        // decoded.
        if (!spriteRecords.TryGetValue(name, out var record) || !CheckOpen("sprite", name))
        {
            return null;
        }
        var page = LoadPage(record.Page);
        Sprite? sprite = null;
        // A null page was already logged by LoadPage, so ten sprites on one broken page give one
        // error line, not ten.
        if (page is not null)
        {
            try
            {
                sprite = MakeSprite(page, record);
            }
            catch (ArgumentException e)
            {
                EngineLog.Error($"AssetBundle \"{Name}\" ({Source}): sprite \"{name}\" is unusable: {e.Message}");
            }
        }
        sprites[name] = sprite;
        return sprite;
    }

    private static Sprite MakeSprite(Texture2D page, SpriteRecord record)
    {
        // A border counts only with exactly four numbers; three, or none, give a zero border. Each
        // hit point needs at least two numbers, x then y.
        var border = record.Border is { Count: 4 } b ? new Vector4(b[0], b[1], b[2], b[3]) : Vector4.Zero;
        Vector2[] hit = record.Hit is { } points ? [.. points.Select(static p => new Vector2(p[0], p[1]))] : [];
        var sprite = Sprite.Create(
            page,
            new RectF(record.X, record.Y, record.W, record.H),
            new Vector2(record.PivotX, record.PivotY),
            record.Ppu,
            border,
            hit);
        sprite.Name = record.Name;
        return sprite;
    }

    /// <summary>
    /// Callers must have passed CheckOpen, as the archive is used without a null test, and the
    /// index must be below the manifest's page count.
    /// </summary>
    private Texture2D? LoadPage(int index)
    {
        if (pages[index] is { } ready)
        {
            return ready;
        }
        // A null page alone does not mean failure: ReleaseUnused also sets pages to null so that
        // they can be decoded again. This flag marks the ones not worth retrying.
        if (pageFailed[index])
        {
            return null;
        }
        try
        {
            var texture = AtlasPageDecoder.Decode(archive!.ReadPage(index));
            texture.Name = $"{Name}/page{index}";
            pages[index] = texture;
            return texture;
        }
        catch (Exception e) when (e is BundleFormatException or InvalidDataException or IOException)
        {
            pageFailed[index] = true;
            EngineLog.Error($"AssetBundle \"{Name}\" ({Source}): atlas page {index} cannot be decoded: {e.Message}");
            return null;
        }
    }

    internal AudioClip? LoadClip(string name)
    {
        if (clips.TryGetValue(name, out var cached))
        {
            return cached;
        }
        if (!clipRecords.TryGetValue(name, out var record) || !CheckOpen("clip", name))
        {
            return null;
        }
        AudioClip? clip = null;
        try
        {
            clip = WavDecoder.Decode(archive!.ReadEntry(record.Entry), name);
        }
        catch (Exception e) when (e is BundleFormatException or InvalidDataException or IOException)
        {
            EngineLog.Error($"AssetBundle \"{Name}\" ({Source}): clip \"{name}\" cannot be decoded: {e.Message}");
        }
        // ReleaseUnused removes unused clips but skips null entries, so a released clip is decoded
        // again on request while a broken one is not.
        clips[name] = clip;
        return clip;
    }

    internal TextAsset? LoadText(string name)
    {
        if (texts.TryGetValue(name, out var cached))
        {
            return cached;
        }
        if (!textRecords.TryGetValue(name, out var record) || !CheckOpen("text", name))
        {
            return null;
        }
        TextAsset? text = null;
        try
        {
            text = new TextAsset(name, archive!.ReadEntry(record.Entry));
        }
        catch (Exception e) when (e is BundleFormatException or IOException)
        {
            EngineLog.Error($"AssetBundle \"{Name}\" ({Source}): text \"{name}\" cannot be read: {e.Message}");
        }
        // ReleaseUnused does not touch texts, so they stay cached until Unload(true) clears them.
        texts[name] = text;
        return text;
    }
}
