using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.World;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Menu.Omake;

public sealed partial class OmakeScene
{
    /// <summary>The title pop-up opens, or on a retry the countdown begins at once. The interstitial skip is set
    /// after that choice: on a normal entry the title pop-up's closing clears it again, so leaving from the title
    /// skips the interstitial; after a retry it stays set until a scene change uses it up.</summary>
    public override void _start()
    {
        base._start();
        var pro = Pro.Instance;
        if (pro.retryFlg)
        {
            TitlePopClose(false);
        }
        else if (TitlePopClass is { } title)
        {
            title.popCloseAction = TitlePopClose;
            title.ShowWindow();
        }
        else
        {
            TitlePopClose(false);
        }
        pro.retryFlg = false;
        pro.interAdSkip = true;
        AdManager.Instance.ShowFooter();
    }

    public override void _remove()
    {
        ButtonManager.Instance.removeEventListeners();
        SoundManager.Instance.stopSEAll();
        Tweens.KillAll(complete: false);
        AdManager.Instance.CloseFooter();
        base._remove();
    }

    public void OnButton(MouseEvent e) => buttonFlg = MyClickManager.Instance.getKey(e);

    public void OnHitAreaDown(MouseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        downTime = GameTime;
        tapDownPoint = new Vector2(e.x, e.y);
    }

    public void OnHitAreaUp(MouseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        selectOmakeClass?.SetTapPosAndTime(tapDownPoint, new Vector2(e.x, e.y), (float)downTime, (float)GameTime);
    }

    /// <summary>The title pop-up has closed (or a retry skipped it): the first play of a game goes through the
    /// tutorial, any later one straight to the countdown.</summary>
    public void TitlePopClose(bool closed)
    {
        if (HasRecord)
        {
            ChangeSceneStat(SCENE_STAT.START_COUNT_DOWN);
        }
        else if (TutorialPopClass is { } tutorial)
        {
            tutorial.popCloseAction = TutorialPopClose;
            tutorial.ShowWindow();
            ChangeSceneStat(SCENE_STAT.TUTORIAL);
        }
        else
        {
            TutorialPopClose(false);
        }
        Pro.Instance.interAdSkip = false;
    }

    /// <summary>The tutorial has closed onto the cat window: the countdown begins and the cat starts cheering.</summary>
    public void TutorialPopClose(bool closed)
    {
        ChangeSceneStat(SCENE_STAT.START_COUNT_DOWN);
        WaitForCatTalk();
    }

    private static double GameTime => EngineWorld.Current.Clock.Time;
}
