/*
 * Plays bonus game 2 to its end with a chosen score and checks what the result pop-up ranks,
 * saves, shows and sounds, and when. PlayToResult takes the scene from entry to RESULT, through
 * the tutorial if no record exists, so records must be saved before it is called. The ranking
 * theory looks at the outcome, the timing test follows the reveal on the real clock, and the last
 * theory checks the record text without playing.
 */
using Kurunoki.Game.Menu.Omake;
using S = Kurunoki.Game.Menu.Omake.OmakeScene.SCENE_STAT;

namespace Kurunoki.Game.Tests.Menu.Omake;

public sealed class OmakeRecordTests : IDisposable
{
    private readonly OmakeWorld world = new();

    private OmakeResultPop Result => world.Scene.ResultPopClass!;

    /// <summary>
    /// A row holds the records saved beforehand, the new score, the expected rank and the three
    /// lines shown; rank 0 means outside the top three. With 500, 400 and 300 saved, 600 takes
    /// first place and pushes 300 out, while 299 changes nothing.
    /// </summary>
    public static TheoryData<int[], int, int, string[]> Rankings => new()
    {
        // Any score ranks while places are empty, and the first is the best.
        { [], 0, 1, ["0pt", "----pt", "----pt"] },
        // A tie ranks above the record it equals.
        { [500, 300], 300, 2, ["500pt", "300pt", "300pt"] },
        { [500, 400, 300], 600, 1, ["600pt", "500pt", "400pt"] },
        { [500, 400, 300], 300, 3, ["500pt", "400pt", "300pt"] },
        { [500, 400, 300], 299, 0, ["500pt", "400pt", "300pt"] },
    };

    [Theory]
    [MemberData(nameof(Rankings))]
    public void TheScoreIsRankedAmongTheTopThreeSavedAndShownWithTheBadgeTheMarkAndTheVoice(int[] before, int score, int rank, string[] rows)
    {
        foreach (var record in before)
        {
            world.Pro.UpdateOmakeRecode(2, record);
        }
        PlayToResult(score);

        Assert.Equal(rank, Result.rankinFlg);
        Assert.Equal(rows, Result.RecordTexts[1..].Select(t => t!.Value));
        // The save separates games by tabs and a game's fields by commas; entry 2 is this game's,
        // and its first field is skipped to reach the three records.
        var saved = world.Game.SavedValue("omakeStageDatas")!.Split('\t')[2].Split(',').Skip(1).Take(3);
        // An empty place is saved as -1; otherwise the unit's two letters are cut off, so "500pt"
        // is compared as "500".
        Assert.Equal(rows.Select(r => r.StartsWith('-') ? "-1" : r[..^2]), saved);
        Assert.Equal(score + "pt", Result.CurrentScoreText!.Value);

        world.StepUntil(() => !Result.isPopAnimationNow, 400);
        Assert.Equal(rank == 1, Result.HiScore!.ActiveSelf);
        Assert.Equal(rank > 0, world.Heard(OmakeResultPop.RankInVoice));
        Assert.Equal(rank == 0, world.Heard(OmakeResultPop.OutOfRankVoice));
        // The mark blinks, so the wait must end while it is visible; the timing test below sees it
        // come at 7.0 s and go at 7.5 s.
        world.StepSeconds(1.2);
        Assert.Equal(rank > 0 ? 2 : 0, world.Recorded.Calls.Count(c => c == "vibrate 3"));
        Assert.Equal(rank > 0, Result.NewRecord!.ActiveSelf);
        if (rank > 0)
        {
            Assert.Equal(Result.Records[rank]!.Transform.LocalPosition.Y, Result.NewRecord.Transform.LocalPosition.Y);
        }
    }

    [Fact]
    public void TheResultIsRevealedOverSixSecondsOfRealTimeAndItsButtonsActOnlyThen()
    {
        // A lower record of 100 makes 250 a first place, which the high-score badge and the
        // rank-in voice below need, and it also skips the tutorial.
        world.Pro.UpdateOmakeRecode(2, 100);
        PlayToResult(250);
        var opened = world.RealNow;
        var group = Result.PopCanvasGroup!;
        var select = Result.Buttons[(int)OmakeResultPop.BUTTON_INPUT.SELECT]!;
        Assert.Equal(0f, group.Alpha);
        Assert.False(Result.CurrentScoreObj!.ActiveSelf);
        Assert.False(select.ActiveSelf);
        Assert.Equal("おまけUI_タイトルおまけ2", Result.LogoImage!.Sprite!.Name);

        world.StepSeconds(1.9);
        Assert.Equal(0f, group.Alpha);
        world.StepSeconds(0.7);
        Assert.Equal(1f, group.Alpha);
        world.StepUntil(() => Result.CurrentScoreObj.ActiveSelf, 120);
        // The last argument is a precision of one decimal, so the frame may fall slightly off 4.0
        // s.
        Assert.Equal(4.0, world.RealNow - opened, 1);
        Assert.True(Result.HiScore!.ActiveSelf);
        Assert.True(world.Heard(OmakeResultPop.RankInVoice));

        // A press where SELECT will be, before the buttons are there, does nothing.
        world.Tap(select);
        Assert.Equal(S.RESULT, world.State);
        world.StepUntil(() => select.ActiveSelf, 120);
        Assert.Equal(6.0, world.RealNow - opened, 1);
        Assert.False(Result.NewRecord!.ActiveSelf);
        world.StepUntil(() => Result.NewRecord.ActiveSelf, 60);
        Assert.Equal(7.0, world.RealNow - opened, 1);
        world.StepUntil(() => !Result.NewRecord.ActiveSelf, 60);
        Assert.Equal(7.5, world.RealNow - opened, 1);

        world.Tap(select);
        world.StepUntil(() => world.Game.Switcher.currentScene is not OmakeScene, 300);
        Assert.False(world.Pro.retryFlg);
    }

    /// <summary>
    /// The cases sit on both sides of the unit changes at 100 and 100,000 centimetres: 1234 / 100
    /// reads 12.34m and 123456 / 100,000 reads 1.23456km. A value of -1 stands for no record, and
    /// game numbers other than 1 and 2 give no text.
    /// </summary>
    [Theory]
    [InlineData(1, -1, "----cm")]
    [InlineData(1, 0, "0cm")]
    [InlineData(1, 99, "99cm")]
    [InlineData(1, 100, "1m")]
    [InlineData(1, 150, "1.5m")]
    [InlineData(1, 1234, "12.34m")]
    [InlineData(1, 99999, "999.99m")]
    [InlineData(1, 100000, "1km")]
    [InlineData(1, 123456, "1.23456km")]
    [InlineData(2, -1, "----pt")]
    [InlineData(2, 1234, "1234pt")]
    [InlineData(0, 5, "")]
    [InlineData(3, 5, "")]
    public void ARecordReadsInCentimetresMetresOrKilometresOrInPointsWithoutSeparators(int omakeNo, int value, string text) =>
        Assert.Equal(text, OmakeRecordText.Of(omakeNo, value));

    private void PlayToResult(int score)
    {
        world.Enter(2);
        // Enter may also return with the countdown already begun, as on a retry, and then there is
        // no title to tap.
        if (world.State == S.START_DELAY)
        {
            world.Tap(world.Scene.TitlePopClass!.Buttons[1]!);
            world.StepUntil(() => world.State != S.START_DELAY, 30);
        }
        if (world.State == S.TUTORIAL)
        {
            world.StepUntil(() => world.Scene.TutorialPopClass!.talkNo == 1, 600);
            // Four taps on the cat's window carry the talk on from its first line, spaced 1.05 s
            // apart in real time, before the button is tapped.
            for (var i = 0; i < 4; i++)
            {
                world.StepSeconds(1.05);
                world.Tap(world.Scene.TutorialPopClass!.CatWindow!);
            }
            world.Tap(world.Scene.TutorialPopClass!.Buttons[1]!);
        }
        world.RunToPlay();
        // The scripted game never changes its own score while updating, so the value set here is
        // the one the result receives.
        world.Played.score = score;
        world.StepUntil(() => world.State == S.RESULT, 1400);
    }

    public void Dispose() => world.Dispose();
}
