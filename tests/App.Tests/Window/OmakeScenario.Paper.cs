using System.Collections;
using System.Numerics;
using Kurunoki.Game.Menu.Omake;

namespace Kurunoki.App.Tests.Window;

internal sealed partial class OmakeScenario
{
    /// <summary>Design units a flick pulls down, in a few polled steps between the press and the release. The host
    /// gives the press and the release frames of their own, so a flick lasts about a frame: well inside the longest
    /// press the game takes as a flick.</summary>
    private const float FlickLength = 180f;

    private const int FlickMoves = 2;

    /// <summary>How far left or right of the middle the flicks go, taking turns, so both paws swipe.</summary>
    private const float FlickSide = 150f;

    private const double FlickPause = 0.35;

    private float paperSpeed;

    /// <summary>The paper game's first play: its title, the five talks of the tutorial, the countdown, then flicks
    /// until the time-up and the result.</summary>
    private IEnumerable PaperFirstPlay()
    {
        Record.TitleRecords = [.. Scene!.TitlePopClass!.Records[1..].Select(t => t!.Value)];
        ShotNoted("1-title");
        yield return Click(Scene!.TitlePopClass!.Buttons[1]!);
        var tutorial = Scene!.TutorialPopClass!;
        yield return Until(() => tutorial.talkNo == 1 && !tutorial.isPopAnimationNow, "the first talk");
        ShotNoted("1-tutorial-1");
        for (var talk = 2; talk <= OmakeTutorialPop.TalkMax; talk++)
        {
            yield return Until(() => !tutorial.isTextDelay, "the next talk to be allowed");
            yield return Click(tutorial.CatWindow!);
            yield return Until(() => tutorial.talkNo == talk, "talk " + talk);
            if (talk == 3)
            {
                ShotNoted("1-tutorial-3");
            }
        }
        yield return Seconds(0.3);
        ShotNoted("1-tutorial-5");
        yield return Click(tutorial.Buttons[(int)OmakeTutorialPop.BUTTON_INPUT.YES]!);
        yield return Seconds(0.5);
        ShotNoted("1-tutorial-closing");
        yield return Until(() => Scene!.coundDownObjects[3]!.ActiveSelf, "digit 3 of the start countdown");
        yield return Seconds(0.15);
        ShotNoted("1-countdown");
        yield return Until(() => Scene!.CountDownStartObject!.ActiveSelf, "the start mark");
        yield return Seconds(0.3);
        ShotNoted("1-start");
        yield return PlayToResult("1", Flick);
        Record.Paper = Outcome();
    }

    /// <summary>One quick pull down the play area, the side taking turns; then a short pause for the paper to run.</summary>
    private IEnumerable Flick()
    {
        var side = Record.Flicks % 2 == 0 ? FlickSide : -FlickSide;
        var middle = Middle(Scene!.HitArea!);
        var from = middle + ScreenOffset(side, FlickLength / 2f);
        var to = middle + ScreenOffset(side, -FlickLength / 2f);
        Script.Hold(Script.Next(from), 2);
        Script.Hold(Script.Next(left: true), 1);
        for (var i = 1; i <= FlickMoves; i++)
        {
            Script.Hold(Script.Next(Vector2.Lerp(from, to, i / (float)FlickMoves)), 1);
        }
        Script.Hold(Script.Next(left: false), 2);
        yield return Drained();
        Record.Flicks++;
        yield return Seconds(FlickPause);
    }

    /// <summary>A step of design units as a step on the screen.</summary>
    private static Vector2 ScreenOffset(float x, float y) => OnScreen(new Vector3(x, y, 0f)) - OnScreen(Vector3.Zero);

    /// <summary>Counts the frames on which the paper got faster: the flicks the game took.</summary>
    private void NotePaperSpeed()
    {
        if (Scene?.selectOmakeClass is not OmakeJob job)
        {
            return;
        }
        if (job.acceleration > paperSpeed)
        {
            Record.FlicksThatPulled++;
        }
        paperSpeed = job.acceleration;
    }
}
