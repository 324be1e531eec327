namespace Kurunoki.Game.Framework.Progress;

public sealed partial class Pro
{
    public const int TIME_MINUS = 3;
    public const int DISP_NUMBER_PER_PEGE = 4;
    public const int OMAKE_NUM = 2;
    public const int OMAKE_STAGE_NO_CORRECTION = 1000;
    public const int TUTORIAL_BULK_RELEASE = 2;
    public const int STAGE_DISCOVER_MAX = 30;
    public const int STAGE_CLEAR_STAT = 1;
    public const int STAGE_CAT_HINT = 11;
    public const int STAGE_ITEM_HINT = 16;
    public const int STAGE_ITEM = 20;
    public const int INTER_START_BORDER = 3;
    public const int REVIEW_START_BORDER = 5;
    public const int OMAKE_DATA_TALK_MAX = 5;
    public const int SE_CAT_MAX = 11;
    public const string BGM_MAIN = "mainbgm";
    public const string BUNDLE_NAME_SE_DEF = "seresources_default";
    public const string BUNDLE_NAME_SE_CAT = "seresources_cat";
    public const string BUNDLE_NAME_BGM_PREFIX = "bgmresource_";

    public const string SE_SYSTEM_PURESS = "PuressedSE";
    public const string SE_SYSTEM_COUNTDOWN = "CountDownSE";
    public const string SE_SYSTEM_TIMEUP = "TimeUpSE";
    public const string SE_SYSTEM_INCORRECT = "IncorrectSE";
    public const string SE_SYSTEM_CATDISCOVER = "CatDiscoverSE";
    public const string SE_SYSTEM_CATCOLLECT = "CatCollectSE";
    public const string SE_SYSTEM_STAGE_START = "StageStartSE";
    public const string SE_SYSTEM_ITEM_GET = "ItemGetSE";
    public const string SE_SYSTEM_SELECT_RELEASE = "SeSelectRelease";
    public const string SE_SYSTEM_SELECT_CLEAR = "SeSelectClear";
    public const string SE_SYSTEM_TOILET_PAPER = "SeToiletPaper";
    public const string SE_SYSTEM_MOUSE_TAP = "SeMouseTap";
    public const string SE_SYSTEM_OMAKE_TIME_OUT = "おまけタイムアウト";
    public const string SE_CAT_NYAN = "cat1a（猫がニャーン１a）";
    public const string SE_CAT_NEE = "cat3b（ねえ～）３b";
    public const string SE_CAT_NEE2 = "cat3c（ねえ～）３c";
    public const string SE_CAT_NAGO = "cat4a（な～ご）";
    public const string SE_CAT_CRY = "cat4b（とても悲しげに）";
    public const string SE_CAT_SHORT_NYA = "猫ニャーニャー（短いニャ）";
    public const string SE_CAT_BAD_NYA = "猫ニャーニャー_2（バッド）";
    public const string SE_CAT_IKAKU = "猫の威嚇";
    public const string SE_CAT_SMALL1 = "猫の鳴き声1";
    public const string SE_CAT_SMALL2 = "猫の鳴き声2";

    /// <summary>The one prefix of the cat voices drawn for a found cat: "SeGetCat" + 1 to <see cref="SE_CAT_MAX"/>.</summary>
    public const string SE_GET_CAT_PREFIX = "SeGetCat";

    /// <summary>Cells of a stage record: <see cref="STAGE_DISCOVER_MAX"/> + 1.</summary>
    internal const int StageRecordLength = STAGE_DISCOVER_MAX + 1;

    /// <summary>Bonus records kept (numbers 1 to 10; only the first <see cref="OMAKE_NUM"/> are played).</summary>
    internal const int OmakeRecordCount = 10;

    /// <summary>Cells of a bonus record: status, three results and two unused cells.</summary>
    internal const int OmakeRecordLength = 6;

    /// <summary>Stages that a first clear opens with the release animation (the first two pages).</summary>
    internal const int BulkReleaseStages = TUTORIAL_BULK_RELEASE * DISP_NUMBER_PER_PEGE;
}
