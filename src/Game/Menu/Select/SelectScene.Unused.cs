/*
 * Tells a tap from a hold or a drag: the down handler stores time and point, and the up handler
 * raises scrollHitFlg only when both limits hold. A separate helper copies the volumes held by Pro
 * into the sound manager.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Menu.Select;

/// <summary>A stand-alone tap test and small helpers that no screen registers or calls.</summary>
public sealed partial class SelectScene
{
    public void OnStageHitAreaDown(MouseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        downTime = Time.TimeSinceStart;
        tapDownPoint = new Vector2(e.x, e.y);
    }

    public void OnStageHitAreaUp(MouseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        tapPoint = new Vector2(e.x, e.y);
        // A release exactly at the time limit still counts, whereas a distance equal to its limit
        // is rejected below.
        if (Time.TimeSinceStart - downTime > TAP_TIME_TOLERANCE)
        {
            EngineLog.Debug("OnStageHitAreaUp:時間オーバー");
            return;
        }
        if (absXY(tapPoint.X, tapPoint.Y, tapDownPoint.X, tapDownPoint.Y) >= TAP_LENGTH_TOLERANCE)
        {
            EngineLog.Debug("OnStageHitAreaUp:距離オーバー");
            return;
        }
        // Rejected releases return earlier and leave the flag at its previous value.
        scrollHitFlg = 1;
    }

    public static float absXY(float x1, float y1, float x2, float y2) => MagnetMenu.absXY(x1, y1, x2, y2);

    public void OnClosedPop()
    {
    }

    public static void LoadSoundSettings()
    {
        var pro = Pro.Instance;
        var sound = SoundManager.Instance;
        sound.volumeSE.vol = pro.volumeSE;
        sound.volumeBGM.vol = pro.volumeBGM;
    }
}
