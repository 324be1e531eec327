namespace Kurunoki.Game.Framework.Progress;

public sealed partial class Pro
{
    /// <summary>Status of a stage; a bonus game's status uses the same numbers.</summary>
    public enum STAGE_STAT
    {
        UNOPENED = 0,
        WAITING_RELEASE = 1,
        RELEASED = 2,
        WAITING_CLEAR = 3,
        CLEAR = 4,
    }

    /// <summary>Columns of the stage list "StageData".</summary>
    public enum STAGE_DATA
    {
        SAVE_NO = 0,
        TAG = 1,
        NAME = 2,
    }

    /// <summary>Cells of a bonus record.</summary>
    public enum OMAKE_SAVE_DATA
    {
        STAT = 0,
        RECORD1 = 1,
        RECORD2 = 2,
        RECORD3 = 3,
    }

    public enum OMAKE_NAME
    {
        NONE = 0,
        JOB = 1,
        SATIETY = 2,
    }

    /// <summary>Columns of "HintData".</summary>
    public enum HINT_DATA
    {
        TAG = 0,
        NO = 1,
        TXT = 2,
    }

    /// <summary>The three cells of one tutorial or cheer line of a bonus game.</summary>
    public enum OMAKE_DATA
    {
        NAME = 0,
        SPRITE_NO = 1,
        TALK = 2,
    }
}
