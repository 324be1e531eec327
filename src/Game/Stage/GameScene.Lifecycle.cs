using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.World;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Stage;

public sealed partial class GameScene
{
    // A microsecond of slack, so that a press of exactly 0.2 s made of whole frames still counts as a tap.
    private const double TapTimeSlack = 1e-6;

    public override void _start()
    {
        base._start();
        if (pictureMissing)
        {
            return;
        }
        BeforeStartAnim?.AnimInit();
        BeforeStartAnim?.AnimStart();
        ChangeSceneStat(SCENE_STAT.START_DELAY);
        Pro.Instance.retryFlg = false;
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

    protected override void OnDestroy()
    {
        // The picture's textures go with the scene; the next scene never shows them.
        StagePictureLoader.Release();
        base.OnDestroy();
    }

    public void OnButton(MouseEvent e) => buttonFlg = MyClickManager.Instance.getKey(e);

    public void OnStageTap(MouseEvent e)
    {
        EngineLog.Debug("OnStageTapUp");
        stageTapFlg = 1;
    }

    public void OnStageHitAreaDown(MouseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        downTime = GameTime;
        tapDownPoint = new Vector2(e.x, e.y);
    }

    /// <summary>A tap is at most 0.2 s of game time and moves less than 20 design units; anything else is a drag
    /// or a long press and finds nothing.</summary>
    public void OnStageHitAreaUp(MouseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        tapPoint = new Vector2(e.x, e.y);
        if (GameTime - downTime <= TAP_TIME_TOLERANCE + TapTimeSlack && Vector2.Distance(tapPoint, tapDownPoint) < TAP_LENGTH_TOLERANCE)
        {
            stageHitAreaFlg = 1;
        }
    }

    private static double GameTime => EngineWorld.Current.Clock.Time;
}
