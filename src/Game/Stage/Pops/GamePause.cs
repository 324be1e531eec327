using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Stage.Pops;

/// <summary>How the hint, menu and tutorial pop-ups stop the game while they are open: its clock and every sound
/// effect, both given back as the pop-up starts to close.</summary>
internal static class GamePause
{
    public static void Freeze()
    {
        SoundManager.Instance.PauseAllSE();
        Time.TimeScale = 0f;
    }

    public static void Resume()
    {
        Time.TimeScale = 1f;
        SoundManager.Instance.UnPauseAllSE();
    }
}
