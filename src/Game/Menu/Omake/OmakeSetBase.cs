using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Menu.Omake;

/// <summary>The base of a bonus mini game: its score, its phase flags and the operations through which the bonus
/// scene drives whichever game is selected. It does nothing on its own; the scene calls it every frame.</summary>
public class OmakeSetBase : Behaviour
{
    public Text? ScoreText;
    public int score;
    public int initFlg;
    public int startFlg;
    public int timeUpFlg;
    public int timeUpAnimFlg;

    /// <summary>Where the games' sound effects go; tests listen here.</summary>
    internal static Action<string> PlayEffect { get; set; } = DefaultPlayEffect;

    /// <summary>A whole number from min to max, both included: every random draw of the games comes from here.</summary>
    internal static Func<int, int, int> Draw { get; set; } = MyUtil.xGetRandom;

    internal static void DefaultPlayEffect(string name) => SoundManager.Instance.playSE(name);

    /// <summary>Once: the music back to its normal pitch, as the last seconds of an earlier game raised it.</summary>
    public virtual void StageSetInit()
    {
        if (initFlg > 0)
        {
            return;
        }
        initFlg = 1;
        SoundManager.Instance.ResetBgmPitch();
    }

    public virtual void StageUpdate()
    {
    }

    public virtual void StartCountDownAnim()
    {
    }

    public virtual void GameStart() => startFlg = 1;

    public virtual void StartTimeUpAnim()
    {
        timeUpFlg = 1;
        timeUpAnimFlg = 1;
    }

    /// <summary>A press on the scene's hit area was released: its points in design units and its game times.</summary>
    public virtual void SetTapPosAndTime(Vector2 downPos, Vector2 upPos, float downTime, float upTime)
    {
    }

    public bool IsTimeUpAnim() => timeUpAnimFlg > 0;

    public int GetScore() => score;

    /// <summary>The straight-line distance of two points.</summary>
    public static float absXY(Vector2 a, Vector2 b)
    {
        var dx = MathF.Abs(a.X - b.X);
        var dy = MathF.Abs(a.Y - b.Y);
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }
}
