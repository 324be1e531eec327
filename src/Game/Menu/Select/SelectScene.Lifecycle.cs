using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Menu.Select;

public sealed partial class SelectScene
{
    /// <summary>The first check runs for page 0, then the page of the stage or bonus game chosen last comes to the
    /// centre at once (its check runs from the carousel's callback), then input opens.</summary>
    public override void _start()
    {
        base._start();
        PageMoveEndCheck(true);
        if (magnetClass is not null)
        {
            magnetClass.SetCenterItem(EntryPage(Pro.Instance.lastStageNo, magnetClass.MaxPageNo()), true);
        }
        Pro.Instance.retryFlg = false;
        ChangeSceneStat(SCENE_STAT.INPUT_RECEPTION);
    }

    /// <summary>The page to centre for the saved choice L: a bonus game's page for L ≥ 1000, page 1 for L = 0, else
    /// the stage's page. A saved value outside the game (an odd save) is held to the pages that exist.</summary>
    public static int EntryPage(int saved, int stagePages)
    {
        int page;
        bool odd;
        if (saved >= 1000)
        {
            // The bonus game's number, as the progress model answers it for a saved value of 1000 or more.
            var omakeNo = saved - 1000;
            odd = omakeNo is not (1 or 2);
            page = stagePages - 1 + Math.Clamp(omakeNo, 1, 2);
        }
        else if (saved == 0)
        {
            odd = false;
            page = 1;
        }
        else
        {
            page = (saved - 1) / 4;
            odd = saved < 1 || page >= stagePages;
            page = Math.Clamp(page, 0, Math.Max(stagePages - 1, 0));
        }
        if (odd)
        {
            EngineLog.Warning(LOG + "_start() @ the saved choice " + saved + " has no page of its own; page " + page + " is shown.");
        }
        return Math.Clamp(page, 0, stagePages + 1);
    }

    public override void _remove()
    {
        ButtonManager.Instance.removeEventListeners();
        SoundManager.Instance.stopSEAll();
        BackGroundAnim?.remove();
        Tweens.KillAll(complete: false);
        base._remove();
    }

    public void OnStageButton(MouseEvent e) => stageChangeFlg = Latch("OnStageButton", MyClickManager.Instance.getKey(e));

    public void OnOmakeButton(MouseEvent e) => stageChangeFlg = Latch("OnOmakeButton", MyClickManager.Instance.getKey(e) + 1000);

    public void OnStageMoveButton(MouseEvent e) => stageMoveFlg = Latch("OnStageMoveButton", MyClickManager.Instance.getKey(e));

    public void OnPageDot(MouseEvent e) => stageSkipFlg = Latch("OnPageDot", MyClickManager.Instance.getKey(e));

    private static int Latch(string callBack, int value)
    {
        EngineLog.Debug(LOG + callBack + "() @ " + value);
        return value;
    }
}
