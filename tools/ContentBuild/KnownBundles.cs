namespace Kurunoki.ContentBuild;

/// <summary>The bundles the game opens; each is written even when no source exists for it, so opening never fails.</summary>
public static class KnownBundles
{
    public const string SelectThumbs = "resources_select_thumb_sprite";

    /// <summary>Derived from <see cref="SelectThumbs"/>, never drawn.</summary>
    public const string SelectThumbsGray = "resources_select_thumb_gray_sprite";

    public const string StageCatIcons = "resources_stagecat_sprite";

    public const string StageItemIcons = "resources_stageitem_sprite";

    public const string DecorationFrames = "resources_bganim_sprite";

    public const string StageCatFrames = "resources_catanim_sprite";

    public const string MusicPrefix = "bgmresource_";

    public const string SoundEffects = "seresources_default";

    public const string CatVoices = "seresources_cat";

    /// <summary>Bundles of sprites: the two resource bundles and the ten atlases, in the order start-up opens the atlases.</summary>
    public static readonly IReadOnlyList<string> Atlases =
    [
        "resources",
        "resources_zengamen",
        "resources_catanim_sprite",
        "resources_stagecat_sprite",
        "resources_stageitem_sprite",
        "resources_bganim_sprite",
        "resources_titleanim_sprite",
        "resources_gameanim_sprite",
        "resources_bgnoanim_sprite",
        SelectThumbs,
        SelectThumbsGray,
        "resources_omake_sprite",
    ];

    /// <summary>Whether the bundle holds sprites derived from the stage pictures.</summary>
    public static bool TakesStageSprites(string name) =>
        name is StageCatIcons or StageItemIcons or DecorationFrames or StageCatFrames or SelectThumbs or SelectThumbsGray;

    /// <summary>Music the scenes play.</summary>
    public static readonly IReadOnlyList<string> MusicNames = ["mainbgm"];

    public static IEnumerable<string> Sounds =>
        new[] { SoundEffects, CatVoices }.Concat(MusicNames.Select(m => MusicPrefix + m));
}
