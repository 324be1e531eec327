using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Menu.Omake;

namespace Kurunoki.Game.Tests.Menu.Omake;

/// <summary>A bonus game of the tests' own: it records what the scene asks of it, scores what the test says and
/// plays out its time-up for a given number of its own updates.</summary>
public sealed class ScriptedGame : OmakeSetBase
{
    public List<string> Calls { get; } = [];

    public List<(Vector2 Down, Vector2 Up, float DownTime, float UpTime)> Taps { get; } = [];

    public int Updates { get; private set; }

    /// <summary>Updates of the time-up animation before the game says it has ended.</summary>
    public int TimeUpUpdates { get; set; } = 15;

    private int timeUpLeft;

    public static ScriptedGame Build(int omakeNo, Transform area)
    {
        var go = new GameObject("ScriptedGame" + omakeNo);
        go.Transform.SetParent(area, false);
        go.SetActive(false);
        return go.AddComponent<ScriptedGame>();
    }

    public override void StageSetInit()
    {
        base.StageSetInit();
        Calls.Add(nameof(StageSetInit));
    }

    public override void StageUpdate()
    {
        Updates++;
        if (timeUpAnimFlg > 0 && --timeUpLeft <= 0)
        {
            timeUpAnimFlg = 0;
        }
    }

    public override void StartCountDownAnim() => Calls.Add(nameof(StartCountDownAnim));

    public override void GameStart()
    {
        base.GameStart();
        Calls.Add(nameof(GameStart));
    }

    public override void StartTimeUpAnim()
    {
        base.StartTimeUpAnim();
        timeUpLeft = TimeUpUpdates;
        Calls.Add(nameof(StartTimeUpAnim));
    }

    public override void SetTapPosAndTime(Vector2 downPos, Vector2 upPos, float downTime, float upTime) =>
        Taps.Add((downPos, upPos, downTime, upTime));
}
