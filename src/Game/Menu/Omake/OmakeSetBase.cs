using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Menu.Omake;

/// <summary>The base of a bonus mini game: its score, its phase flags and the operations through which the bonus
/// scene drives whichever game is selected.</summary>
public class OmakeSetBase : Behaviour
{
    public Text? ScoreText;
    public int score;
    public int initFlg;
    public int startFlg;
    public int timeUpFlg;
    public int timeUpAnimFlg;

    public virtual void StageSetInit() => initFlg = 1;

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
}
