using System.Collections;
using Kurunoki.Game.Menu.Omake;

namespace Kurunoki.App.Tests.Window;

internal sealed partial class OmakeScenario
{
    /// <summary>Mice further out than this are still off the play band, or about to leave it.</summary>
    private const float MouseReach = 260f;

    /// <summary>The mouse game with two records: its title, then straight to the countdown, clicking mice as they run.</summary>
    private IEnumerable MouseGameWithRecords()
    {
        ShotNoted("2-title");
        yield return Click(Scene!.TitlePopClass!.Buttons[1]!);
        yield return PlayToResult("2", ClickAMouse);
        Record.Mouse = Outcome();
    }

    /// <summary>Presses the running mouse nearest the middle, found from the game's pool of mice as the player would
    /// see it; with none in reach, waits a frame.</summary>
    private IEnumerable ClickAMouse()
    {
        var game = (OmakeSatiety)Scene!.selectOmakeClass!;
        OmakeMouse? target = null;
        foreach (var mouse in game.mouseEnemys)
        {
            if (mouse is { active: true, isTap: true, getAnim: false } && MathF.Abs(mouse.Transform.Position.X) < MouseReach
                && (target is null || MathF.Abs(mouse.Transform.Position.X) < MathF.Abs(target.Transform.Position.X)))
            {
                target = mouse;
            }
        }
        if (target is null)
        {
            yield return null;
            yield break;
        }
        var at = OnScreen(target.Transform.Position);
        Script.Hold(Script.Next(at), 1);
        Script.Hold(Script.Next(left: true), 2);
        Script.Hold(Script.Next(left: false), 2);
        Record.MouseClicks++;
        yield return Drained();
    }
}
