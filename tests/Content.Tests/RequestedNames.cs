namespace Kurunoki.Content.Tests;

/// <summary>
/// Every asset name the game asks for by name, per bundle. The content build must provide each one;
/// add names here as the game's code asks for more (sprites included).
/// </summary>
public static class RequestedNames
{
    /// <summary>Effects played through the sound manager (the progress model's effect names, the buttons' press sound, the pop-ups' close sound).</summary>
    public static readonly string[] Effects =
    [
        "PuressedSE", "CountDownSE", "TimeUpSE", "IncorrectSE", "CatDiscoverSE", "CatCollectSE", "StageStartSE", "ItemGetSE",
        "SeSelectRelease", "SeSelectClear", "SeToiletPaper", "SeMouseTap", "おまけタイムアウト", "NGSE",
    ];

    /// <summary>The found-cat voices "SeGetCat" + 1 to 11 and the named cat voices.</summary>
    public static readonly string[] CatVoices =
    [
        .. Enumerable.Range(1, 11).Select(n => "SeGetCat" + n),
        "cat1a（猫がニャーン１a）", "cat3b（ねえ～）３b", "cat3c（ねえ～）３c", "cat4a（な～ご）", "cat4b（とても悲しげに）",
        "猫ニャーニャー（短いニャ）", "猫ニャーニャー_2（バッド）", "猫の威嚇", "猫の鳴き声1", "猫の鳴き声2",
    ];

    /// <summary>Music: bundle "bgmresource_" + name holds the clip of that name.</summary>
    public static readonly string[] Music = ["mainbgm"];

    /// <summary>Master texts the progress model reads from Resources/TEXT.</summary>
    public static readonly string[] MasterTexts = ["StageData", "HintData", "OmakeTutorialData", "OmakeYellData"];

    /// <summary>Every bundle the game opens.</summary>
    public static readonly string[] Bundles =
    [
        "resources", "resources_zengamen",
        "resources_catanim_sprite", "resources_stagecat_sprite", "resources_stageitem_sprite", "resources_bganim_sprite",
        "resources_titleanim_sprite", "resources_gameanim_sprite", "resources_bgnoanim_sprite",
        "resources_select_thumb_sprite", "resources_select_thumb_gray_sprite", "resources_omake_sprite",
        "seresources_default", "seresources_cat", .. Music.Select(m => "bgmresource_" + m),
    ];

    /// <summary>Sprites asked for by fixed name, per bundle.</summary>
    public static readonly (string Bundle, string[] Sprites)[] Sprites =
    [
        ("resources", ["wall_haikei", "wall_botan_tojiru", "wall_rogo_jisya"]),
        ("resources_titleanim_sprite", ["title_ねこ1", "title_ねこ2"]),
        ("resources_gameanim_sprite", ["UI_ねこ1", "UI_ねこ2", "UI_ねこしっぽ1", "UI_ねこしっぽ2"]),
        ("resources_omake_sprite", ["おまけUI_ねこ_2"]),
    ];
}
