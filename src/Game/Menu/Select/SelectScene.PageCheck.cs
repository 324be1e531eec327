using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Progress;

namespace Kurunoki.Game.Menu.Select;

public sealed partial class SelectScene
{
    /// <summary>Stages 1 to 8 open with an animation; later stages open without one.</summary>
    public const int AnimatedReleaseStages = 8;

    /// <summary>After every page move and every animation: the dots and arrows for the centre page, then, with
    /// check, what is due in order: a bonus unlock on a bonus page, else the centre page's clear animations, the
    /// releases of stages 1 to 8 and the rating prompt. An animation keeps input off and calls back here when it
    /// ends; its saved state has already moved on, so nothing plays twice.</summary>
    public void PageMoveEndCheck(bool check)
    {
        if (magnetClass is null)
        {
            return;
        }
        var centre = magnetClass.CurrentItemNo();
        var stagePages = magnetClass.MaxPageNo();
        DotDispCheck(centre);
        ShowArrows(false, false);
        EngineLog.Debug("DispCheck:check=" + check + " centre=" + centre + " pages=" + magnetClass.MaxItemNo());
        if (check && (centre >= stagePages ? OmakeCheck(centre - stagePages + 1) : StageCheck(centre)))
        {
            RayCastStop();
            return;
        }
        RayCastStart();
        MoveButtonDispCheck();
    }

    /// <summary>True when the bonus frame's release animation started.</summary>
    private bool OmakeCheck(int omakeNo)
    {
        var pro = Pro.Instance;
        if (pro.GetOmakeStageStat(omakeNo) == (int)Pro.STAGE_STAT.UNOPENED && pro.ItemGetNum() >= SelectOmakeWaku.ItemsPerOmake * omakeNo)
        {
            pro.SetOmakeStageStat(omakeNo, (int)Pro.STAGE_STAT.WAITING_RELEASE);
        }
        if (pro.GetOmakeStageStat(omakeNo) == (int)Pro.STAGE_STAT.WAITING_CLEAR)
        {
            pro.SetOmakeStageStat(omakeNo, (int)Pro.STAGE_STAT.CLEAR);
        }
        if (pro.GetOmakeStageStat(omakeNo) != (int)Pro.STAGE_STAT.WAITING_RELEASE || OmakeButtonClasses.ElementAtOrDefault(omakeNo) is not { } frame)
        {
            return false;
        }
        frame.StartReleaseAnim(pageMoveEndCheck);
        return true;
    }

    /// <summary>True when a clear or a release animation started; else the rating prompt may open.</summary>
    private bool StageCheck(int page)
    {
        var pro = Pro.Instance;
        var last = StageButtonsClasses.Length - 1;
        if (StartEach(page * 4 + 1, Math.Min(page * 4 + 4, last), Pro.STAGE_STAT.WAITING_CLEAR, static (frame, callBack) => frame.StartClearAnim(callBack)))
        {
            return true;
        }
        if (StartEach(1, Math.Min(AnimatedReleaseStages, last), Pro.STAGE_STAT.WAITING_RELEASE, static (frame, callBack) => frame.StartReleaseAnim(callBack)))
        {
            return true;
        }
        if (pro.IsReviewTiming())
        {
            ReviewPopClasses?.ShowWindow();
            pro.ReviewEnd();
        }
        return false;
    }

    /// <summary>Starts the animation of every stage of the range in the state; the first gets the callback.</summary>
    private bool StartEach(int first, int last, Pro.STAGE_STAT stat, Action<SelectStageWaku, Action<bool>?> start)
    {
        var pro = Pro.Instance;
        var started = false;
        for (var n = first; n <= last; n++)
        {
            if (StageButtonsClasses[n] is not { } frame || pro.GetStageClearStat(n) != (int)stat)
            {
                continue;
            }
            start(frame, started ? null : pageMoveEndCheck);
            started = true;
        }
        return started;
    }

    public void DotDispCheck(int centre)
    {
        for (var j = 1; j < PageDotClasses.Length; j++)
        {
            PageDotClasses[j]?.ResetDotObjDisp();
        }
        PageDotClasses.ElementAtOrDefault(centre + 1)?.StartPageCenterAnim();
    }

    public void MoveButtonDispCheck()
    {
        if (magnetClass is null)
        {
            return;
        }
        var centre = magnetClass.CurrentItemNo();
        ShowArrows(centre > 0, centre < magnetClass.MaxItemNo() - 1);
    }

    /// <summary>No frame, dot or arrow takes a tap and the pages cannot be dragged.</summary>
    public void RayCastStop()
    {
        foreach (var frame in StageButtonsClasses)
        {
            frame?.RayCastStop();
        }
        foreach (var frame in OmakeButtonClasses)
        {
            frame?.RayCastStop();
        }
        SetDotsAndArrows(false);
        magnetClass?.RayCastStop();
    }

    /// <summary>Dots and arrows back on, the centre page's frames on, the pages draggable.</summary>
    public void RayCastStart()
    {
        SetDotsAndArrows(true);
        magnetClass?.CurrentPageRayCastStart();
        magnetClass?.RayCastStart();
    }

    private void SetDotsAndArrows(bool on)
    {
        foreach (var dot in PageDotClasses)
        {
            if (on)
            {
                dot?.RayCastStart();
            }
            else
            {
                dot?.RayCastStop();
            }
        }
        foreach (var image in StageMoveButtonImages)
        {
            if (image is not null)
            {
                image.RaycastTarget = on;
            }
        }
    }

    private void ShowArrows(bool previous, bool next)
    {
        StageMoveButtons.ElementAtOrDefault((int)MOVE_BUTTON.LEFT)?.SetActive(previous);
        StageMoveButtons.ElementAtOrDefault((int)MOVE_BUTTON.RIGHT)?.SetActive(next);
    }
}
