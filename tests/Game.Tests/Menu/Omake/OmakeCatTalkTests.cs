/*
 * Checks when the cat in the scene's window speaks and that its lines belong to the game being
 * played. Each test enters the scene through OmakeWorld, with a record to skip the tutorial or
 * without one to go through it, and then watches the window's texts while time is stepped.
 * TalkedWithin blanks the name and waits for a new one, and Shown is compared with the set that
 * Cheers builds from the talk tables.
 */
using Kurunoki.Game.Menu.Omake;
using Kurunoki.Game.Stage.Pops;
using S = Kurunoki.Game.Menu.Omake.OmakeScene.SCENE_STAT;

namespace Kurunoki.Game.Tests.Menu.Omake;

public sealed class OmakeCatTalkTests : IDisposable
{
    private readonly OmakeWorld world = new();

    private OmakeScene Scene => world.Scene;

    /// <summary>The cheer lines of a game as the window shows them: name, talk with its line breaks, picture.</summary>
    private HashSet<(string, string, string)> Cheers(int omakeNo) =>
        [.. Enumerable.Range(1, world.Pro.GetOmakeYellMax()).Select(k => world.Pro.getOmakeYell(omakeNo, k))
            .Select(c => (c[0], c[2].Replace("@", "\n", StringComparison.Ordinal), OmakeScene.CatPicturePrefix + c[1]))];

    private (string, string, string) Shown => (Scene.WindowNameText!.Value, Scene.WindowDialogText!.Value, Scene.WindowCatImage!.Sprite?.Name ?? "");

    /// <summary>Blanks the window and runs the game's time for the given seconds; true when a line came meanwhile.</summary>
    private bool TalkedWithin(double seconds)
    {
        Scene.WindowNameText!.Value = "";
        // The limit is in game time. While that time is held Now stands still and this loop would
        // not end, which is why the menu test uses StepSeconds.
        var until = world.Now + seconds;
        while (world.Now < until && Scene.WindowNameText.Value == "")
        {
            world.Step();
        }
        return Scene.WindowNameText.Value != "";
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void WithARecordTheCatCheersWithTheGamesOwnLinesEveryTenSecondsAlsoAfterTheTimeUp(int omakeNo)
    {
        // A saved record makes this a repeat play, so no tutorial comes between the title and the
        // countdown.
        world.Pro.UpdateOmakeRecode(omakeNo, 10);
        world.Enter(omakeNo);
        var start = world.SceneSince;
        Assert.Equal((OmakeScene.BossCatName, OmakeScene.BossCatLine, OmakeScene.BossCatPicture), Shown);

        // The first wait began on the first frame, while the title pop-up is still open.
        Assert.False(TalkedWithin(9.8 - (world.Now - start)));
        Assert.True(TalkedWithin(0.4));
        Assert.Contains(Shown, Cheers(omakeNo));
        Assert.NotNull(Scene.WindowCatImage!.Sprite);
        Assert.False(TalkedWithin(9.8));
        Assert.True(TalkedWithin(0.4));

        world.Tap(Scene.TitlePopClass!.Buttons[1]!);
        world.RunToPlay();
        world.StepUntil(() => world.State == S.RESULT, 1400);
        // The phase of the wait is unknown here, but with a line each 10 s one must fall within
        // 10.1 s.
        Assert.True(TalkedWithin(10.1));
        Assert.Contains(Shown, Cheers(omakeNo));
    }

    [Fact]
    public void TheCheerWaitStopsWhileTheMenuHoldsTheGamesTime()
    {
        world.Pro.UpdateOmakeRecode(2, 10);
        world.EnterAndStart(2);
        // At least 4 s of the 10 s wait are used up before the menu opens. The 12 s under the menu
        // would bring a line if the wait went on, and after closing at most 6 s remain.
        world.StepSeconds(4.0);
        world.Tap(Scene.Buttons[1]!);
        Scene.WindowNameText!.Value = "";
        world.StepSeconds(12.0);
        Assert.Equal("", Scene.WindowNameText.Value);

        world.Tap(Scene.MenuPopClass!.Buttons[(int)MenuPop.BUTTON_INPUT.CLOSE]!);
        Assert.True(TalkedWithin(6.5));
    }

    [Fact]
    public void OnAFirstPlayTheFirstCheerComesTenSecondsAfterTheTutorialHasClosed()
    {
        world.Enter(1);
        world.Tap(Scene.TitlePopClass!.Buttons[1]!);
        var tutorial = Scene.TutorialPopClass!;
        world.StepUntil(() => tutorial.talkNo == 1, 200);
        for (var talk = 2; talk <= OmakeTutorialPop.TalkMax; talk++)
        {
            // A talk refuses taps for its first second, so each tap waits slightly longer than
            // that.
            world.StepSeconds(1.05);
            world.Tap(tutorial.CatWindow!);
        }
        // Longer than a whole cheer wait, so a wait already running under the open tutorial would
        // spoil the 10 s measured from its closing.
        world.StepSeconds(15.0);
        Assert.False(Scene.CatWindowContainer!.ActiveSelf);
        world.Tap(tutorial.Buttons[(int)OmakeTutorialPop.BUTTON_INPUT.YES]!);
        world.StepUntil(() => world.State == S.START_COUNT_DOWN, 60);
        var closed = world.Now;
        world.StepUntil(() => Scene.WindowDialogText!.Value != OmakeScene.BossCatLine, 400);

        Assert.Equal(10.0, world.Now - closed, 1);
        Assert.Contains(Shown, Cheers(1));
    }

    public void Dispose() => world.Dispose();
}
