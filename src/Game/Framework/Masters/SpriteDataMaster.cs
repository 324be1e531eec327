/*
 * Each public getter pairs one cache with one atlas held in a static member of MainEngine and
 * passes both to Get, which does all the lookup work. The matching Loaded methods tell whether
 * that atlas is alive, so callers can tell "not loaded yet" from "no such sprite", as both come
 * back as null. The atlases are only read here; loading them is left to others.
 */
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Masters;

/// <summary>Sprites by name from the ten atlases that start-up loads, each atlas with its own cache, so a name is
/// looked up in its atlas once. An atlas not loaded yet answers none and caches nothing.</summary>
public sealed class SpriteDataMaster : Singleton<SpriteDataMaster>
{
    public MainEngine? main;

    /// <summary>
    /// Keys are compared ordinally, so case matters. A null value is a real entry: the atlas was
    /// asked and had no sprite of that name.
    /// </summary>
    public Dictionary<string, Sprite?> AnimCats = new(StringComparer.Ordinal);
    public Dictionary<string, Sprite?> StageCats = new(StringComparer.Ordinal);
    public Dictionary<string, Sprite?> StageItems = new(StringComparer.Ordinal);
    public Dictionary<string, Sprite?> AnimBgs = new(StringComparer.Ordinal);
    public Dictionary<string, Sprite?> TitleAnims = new(StringComparer.Ordinal);
    public Dictionary<string, Sprite?> GameAnims = new(StringComparer.Ordinal);
    public Dictionary<string, Sprite?> GameNoAnims = new(StringComparer.Ordinal);
    public Dictionary<string, Sprite?> SelectThumbs = new(StringComparer.Ordinal);
    public Dictionary<string, Sprite?> SelectThumbGrays = new(StringComparer.Ordinal);
    public Dictionary<string, Sprite?> OmakeSprites = new(StringComparer.Ordinal);

    /// <summary>
    /// The atlas is read from MainEngine at each call, so one loaded later is picked up without
    /// telling this class; nameof only supplies the name for the log.
    /// </summary>
    public Sprite? getCatAnim(string spriteTag) => Get(AnimCats, MainEngine.resources_catanim_sprite, nameof(MainEngine.resources_catanim_sprite), spriteTag);

    public Sprite? getStageCat(string spriteTag) => Get(StageCats, MainEngine.resources_stagecat_sprite, nameof(MainEngine.resources_stagecat_sprite), spriteTag);

    public Sprite? getStageItem(string spriteTag)
    {
        // Logged on each call, cache hits included, unlike the messages in Get.
        EngineLog.Debug("getStageItem:" + spriteTag);
        return Get(StageItems, MainEngine.resources_stageitem_sprite, nameof(MainEngine.resources_stageitem_sprite), spriteTag);
    }

    public Sprite? getAnimBg(string spriteTag) => Get(AnimBgs, MainEngine.resources_bganim_sprite, nameof(MainEngine.resources_bganim_sprite), spriteTag);

    public Sprite? getTitleAnim(string spriteTag) => Get(TitleAnims, MainEngine.resources_titleanim_sprite, nameof(MainEngine.resources_titleanim_sprite), spriteTag);

    public Sprite? getGameAnim(string spriteTag) => Get(GameAnims, MainEngine.resources_gameanim_sprite, nameof(MainEngine.resources_gameanim_sprite), spriteTag);

    public Sprite? getGameNoAnim(string spriteTag) => Get(GameNoAnims, MainEngine.resources_bgnoanim_sprite, nameof(MainEngine.resources_bgnoanim_sprite), spriteTag);

    public Sprite? getSelectThumb(string spriteTag) => Get(SelectThumbs, MainEngine.resources_select_thumb_sprite, nameof(MainEngine.resources_select_thumb_sprite), spriteTag);

    public Sprite? getSelectThumbGray(string spriteTag) =>
        Get(SelectThumbGrays, MainEngine.resources_select_thumb_gray_sprite, nameof(MainEngine.resources_select_thumb_gray_sprite), spriteTag);

    public Sprite? getOmakeSprite(string spriteTag) => Get(OmakeSprites, MainEngine.resources_omake_sprite, nameof(MainEngine.resources_omake_sprite), spriteTag);

    /// <summary>
    /// Tests only the atlas, not the cache: true means that a name not cached yet can be looked up
    /// now.
    /// </summary>
    public bool getCatAnimSpriteLoaded() => MainEngine.resources_catanim_sprite.IsAlive();

    public bool getStageCatSpriteLoaded() => MainEngine.resources_stagecat_sprite.IsAlive();

    public bool getBgAnimSpriteLoaded() => MainEngine.resources_bganim_sprite.IsAlive();

    public bool getTitleAnimSpriteLoaded() => MainEngine.resources_titleanim_sprite.IsAlive();

    public bool getGameAnimSpriteLoaded() => MainEngine.resources_gameanim_sprite.IsAlive();

    public bool getGameNoAnimSpriteLoaded() => MainEngine.resources_bgnoanim_sprite.IsAlive();

    public bool getSelectThumbSpriteLoaded() => MainEngine.resources_select_thumb_sprite.IsAlive();

    public bool getSelectThumbGraySpriteLoaded() => MainEngine.resources_select_thumb_gray_sprite.IsAlive();

    public bool GetOmakeSpriteLoaded() => MainEngine.resources_omake_sprite.IsAlive();

    protected override void Awake()
    {
        // When this object is not kept as the instance, Awake ends here and main stays unset.
        if (!KeepAsInstance())
        {
            return;
        }
        main = MainEngine.Instance;
    }

    /// <summary>
    /// Answers from the cache, else from the atlas, and stores what the atlas said. A null tag
    /// makes the dictionary throw.
    /// </summary>
    private static Sprite? Get(Dictionary<string, Sprite?> cache, SpriteAtlas? atlas, string atlasName, string spriteTag)
    {
        // A stored null also counts as found, so a missing name costs one atlas lookup and one
        // warning, and later calls return null silently.
        if (cache.TryGetValue(spriteTag, out var cached))
        {
            return cached;
        }
        // Returns before the cache is written. If null were stored here, a name asked for too
        // early would stay missing after its atlas had loaded.
        if (!atlas.IsAlive())
        {
            EngineLog.Debug("[SpriteDataMaster]: Get() @ アトラスが未ロード: " + atlasName + " / " + spriteTag);
            return null;
        }
        var sprite = atlas.GetSprite(spriteTag);
        if (sprite is null)
        {
            EngineLog.Warning("[SpriteDataMaster]: Get() @ スプライトがありません: " + atlasName + " / " + spriteTag);
        }
        // Stores the result even when it is null. Asking twice for an absent name therefore warns
        // on the first call and is answered by the cache on the second.
        cache[spriteTag] = sprite;
        return sprite;
    }
}
