/*
 * Keeps one static sprite atlas per bundle, so code anywhere can read an atlas through the class
 * without holding the root object. The name list, the fields and the switch in StoreAtlas repeat
 * the same ten names by hand and have to change together. A field stays null until something is
 * stored in it, so a reader that may run earlier must allow for null.
 */
using Kurunoki.Engine.Assets;

namespace Kurunoki.Game.Framework.Root;

public sealed partial class MainEngine
{
    /// <summary>The ten atlas bundles, in the order start-up opens them; each holds the atlas of its own name.</summary>
    public static readonly string[] AtlasBundleNames =
    [
        "resources_catanim_sprite", "resources_stagecat_sprite", "resources_stageitem_sprite", "resources_bganim_sprite",
        "resources_titleanim_sprite", "resources_gameanim_sprite", "resources_bgnoanim_sprite", "resources_select_thumb_sprite",
        "resources_select_thumb_gray_sprite", "resources_omake_sprite",
    ];

    public static SpriteAtlas? resources_catanim_sprite;
    public static SpriteAtlas? resources_stagecat_sprite;
    public static SpriteAtlas? resources_stageitem_sprite;
    public static SpriteAtlas? resources_bganim_sprite;
    public static SpriteAtlas? resources_titleanim_sprite;
    public static SpriteAtlas? resources_gameanim_sprite;
    public static SpriteAtlas? resources_bgnoanim_sprite;
    public static SpriteAtlas? resources_select_thumb_sprite;
    public static SpriteAtlas? resources_select_thumb_gray_sprite;
    public static SpriteAtlas? resources_omake_sprite;

    /// <summary>Stores an atlas in the field of its bundle's name; false for a name that is not one of the ten.</summary>
    public static bool StoreAtlas(string bundleName, SpriteAtlas? atlas)
    {
        // The match is exact and case-sensitive. The atlas itself is not checked: passing null
        // with a known name empties that field and still returns true, so the result tells only
        // that the name was recognised.
        switch (bundleName)
        {
            case "resources_catanim_sprite": resources_catanim_sprite = atlas; break;
            case "resources_stagecat_sprite": resources_stagecat_sprite = atlas; break;
            case "resources_stageitem_sprite": resources_stageitem_sprite = atlas; break;
            case "resources_bganim_sprite": resources_bganim_sprite = atlas; break;
            case "resources_titleanim_sprite": resources_titleanim_sprite = atlas; break;
            case "resources_gameanim_sprite": resources_gameanim_sprite = atlas; break;
            case "resources_bgnoanim_sprite": resources_bgnoanim_sprite = atlas; break;
            case "resources_select_thumb_sprite": resources_select_thumb_sprite = atlas; break;
            case "resources_select_thumb_gray_sprite": resources_select_thumb_gray_sprite = atlas; break;
            case "resources_omake_sprite": resources_omake_sprite = atlas; break;
            // Leaves before any field is written, so an unknown name changes nothing. A bundle
            // added to the name list without its own case ends up here.
            default: return false;
        }
        return true;
    }
}
