using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Framework.Progress;

public sealed partial class Pro
{
    /// <summary>Chooses a stage, or 1000 + n for bonus game n, and the play mode; saved at once.</summary>
    public void ChangeSelectStageNo(int stageNo, bool isEndless = false)
    {
        endlessModeFlg = isEndless;
        lastStageNo = stageNo;
        Save();
    }

    public int GetSelectStageNo() => lastStageNo;

    /// <summary>The chosen bonus game; 2 when a plain stage is chosen.</summary>
    public int GetSelectOmakeNo()
    {
        var n = lastStageNo - OMAKE_STAGE_NO_CORRECTION;
        return n < 0 ? 2 : n;
    }

    public bool isEndless() => endlessModeFlg;

    public void SetRetryFlg(bool flg) => retryFlg = flg;

    public bool GetRetryFlg() => retryFlg;

    public bool isTutorialEnd() => tutorialEndFlg > 0;

    public void TutorialEnd()
    {
        if (tutorialEndFlg <= 0)
        {
            tutorialEndFlg = 1;
            Save();
        }
    }

    public bool isReviewEnd()
    {
        EngineLog.Debug("reviewEndFlg=" + reviewEndFlg);
        return reviewEndFlg > 0;
    }

    public void ReviewEnd()
    {
        if (reviewEndFlg <= 0)
        {
            reviewEndFlg = 1;
            Save();
        }
    }

    /// <summary>The rating prompt is due: not answered yet and enough stages cleared.</summary>
    public bool IsReviewTiming()
    {
        var cleared = StageClearNum();
        EngineLog.Debug("レビュー StageClearNum=" + cleared);
        return !isReviewEnd() && cleared >= REVIEW_START_BORDER;
    }
}
