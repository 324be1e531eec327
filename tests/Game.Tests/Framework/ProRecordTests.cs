
/*
 * Follows the progress records between the model and a real save file. Tests start fresh or from
 * seeded rows, change the model, and then read the rows back or restart the model over the same
 * file. In the stage text, tabs separate slots and commas separate cells; slot 0 is empty and cell
 * 1 holds the clear status, so a stage number is also its index after a split. Events sent to the
 * services are read from Services.Calls, which some tests clear first to drop those of their own
 * preparation.
 */
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Tests.Framework;

public sealed class ProRecordTests : ProFixture
{
    /// <summary>
    /// Must equal the length of the packaged stage list; the first test compares the two. The
    /// expected texts are built from this number.
    /// </summary>
    private const int StageCount = 30;

    [Fact]
    public void AFreshInstallWritesTheWholeSetAndTheNextRunLoadsIt()
    {
        var pro = StartPro();
        Assert.Equal(StageCount, pro.getStageMax());
        var rows = Rows();
        Assert.Equal("False", rows["loadOK"]);
        Assert.Equal("0" + string.Concat(Enumerable.Repeat(",1", StageCount)), rows["initStageDatas"]);
        // A fresh set has stage 1 at status 2 and the other stages at 0. A bonus record is a
        // status cell followed by five result cells, where -1 means no result yet.
        Assert.Equal(StageRecords(StageCount, (slot, cell) => slot == 1 && cell == 1 ? 2 : 0), rows["stageSaveDatas"]);
        Assert.Equal(string.Concat(Enumerable.Repeat("\t0,-1,-1,-1,-1,-1", 10)), rows["omakeStageDatas"]);
        Assert.Equal(("1", "1", "0", "0", "1", "1"), (rows["lastStageNo"], rows["discoverVibration"], rows["tutorialEndFlg"], rows["reviewEndFlg"], rows["volumeBGM"], rows["volumeSE"]));
        Assert.Equal((2, 0, 0), (pro.GetStageClearStat(1), pro.GetStageClearStat(2), pro.GetOmakeStageStat(1)));
        Assert.Equal(-1, pro.GetOmakeRecode(2, 3));
        Assert.True(pro.IsVibration());
        Assert.False(pro.isTutorialEnd());

        pro.SetStageItemStat(4, 2);
        pro.ChangeVolumeSE(0.25f);
        // Restart destroys the model and opens a new connection, so the values checked from here
        // on can only have come from the file. The saved volume has to reach SoundManager as well
        // as the model.
        pro = Restart();
        Assert.True(pro.loadOK);
        Assert.Equal(1, pro.GetStageItemStat(4, 2));
        Assert.Equal(0.25f, pro.volumeSE);
        Assert.Equal(0.25f, SoundManager.Instance.volumeSE.vol);
        Assert.Equal(2, pro.GetStageClearStat(1));
    }

    [Fact]
    public void AStageListThatGrewAddsUnopenedRecordsDuringTheLoad()
    {
        // The file knows 27 stages and the master list has 30. The load keeps status 4 in slots 1
        // to 27 and appends slots 28 to 30 filled with zeros. No setter is called before the rows
        // are read, so the longer texts were written by the load itself.
        Seed(
            ("loadOK", "False", "PB"),
            ("saveDataInit", "1", "PI"),
            ("initStageDatas", "0" + string.Concat(Enumerable.Repeat(",1", 27)), "PS"),
            ("stageSaveDatas", StageRecords(27, (slot, cell) => cell == 1 ? 4 : 0), "PS"),
            ("omakeStageDatas", string.Concat(Enumerable.Repeat("\t0,-1,-1,-1,-1,-1", 10)), "PS"));
        var pro = StartPro();
        var rows = Rows();
        Assert.Equal("0" + string.Concat(Enumerable.Repeat(",1", StageCount)), rows["initStageDatas"]);
        Assert.Equal(StageRecords(StageCount, (slot, cell) => slot <= 27 && cell == 1 ? 4 : 0), rows["stageSaveDatas"]);
        Assert.Equal((4, 0), (pro.GetStageClearStat(27), pro.GetStageClearStat(28)));
    }

    [Fact]
    public void AStageListThatShrankChangesNothingAndWritesNothing()
    {
        // With 33 saved stages against a list of 30, the surplus records stay on disk untouched.
        // The settings are seeded too, so the load finds a full set, and a statement count of zero
        // shows that it wrote nothing.
        var init = "0" + string.Concat(Enumerable.Repeat(",1", 33));
        var records = StageRecords(33, (slot, cell) => cell == 1 ? 2 : 0);
        Seed(
            ("loadOK", "False", "PB"), ("saveDataInit", "1", "PI"), ("initStageDatas", init, "PS"), ("stageSaveDatas", records, "PS"),
            ("omakeStageDatas", string.Concat(Enumerable.Repeat("\t0,-1,-1,-1,-1,-1", 10)), "PS"),
            ("lastStageNo", "5", "PI"), ("discoverVibration", "0", "PI"), ("tutorialEndFlg", "1", "PI"), ("reviewEndFlg", "0", "PI"),
            ("volumeBGM", "0.5", "PF"), ("volumeSE", "1", "PF"));
        var pro = StartPro();
        Assert.Equal(init, Rows()["initStageDatas"]);
        Assert.Equal(records, Rows()["stageSaveDatas"]);
        Assert.Equal(0, Main.so!.manager.StatementCount);
        Assert.Equal((5, false, true, 0.5f), (pro.lastStageNo, pro.IsVibration(), pro.isTutorialEnd(), pro.volumeBGM));
    }

    /// <summary>
    /// Skips such as 1 to 3 or 2 to 4, and a step back such as 3 to 2, leave the status alone. The
    /// clear event goes out for a request of 3 at status 2 or 3, and also in the row that requests
    /// 1 at status 4, where the status stays 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, false)]
    [InlineData(0, 2, 2, false)]
    [InlineData(1, 2, 2, false)]
    [InlineData(2, 3, 3, true)]
    [InlineData(3, 4, 4, false)]
    [InlineData(3, 3, 3, true)]
    [InlineData(4, 1, 4, true)]
    [InlineData(2, 4, 2, false)]
    [InlineData(3, 2, 3, false)]
    [InlineData(1, 3, 1, false)]
    [InlineData(0, 3, 0, false)]
    public void AStatusMovesOnlyAlongItsSteps(int from, int request, int expected, bool clearEvent)
    {
        var pro = StartPro();
        pro.SetStageClearStat(30, from);
        // Setting up the starting status may leave calls behind, so the list is emptied to hold
        // only what ChangeStageStat sends.
        Services.Calls.Clear();
        pro.ChangeStageStat(30, request);
        Assert.Equal(expected, pro.GetStageClearStat(30));
        Assert.Equal(clearEvent, Services.Calls.Contains("stage 30 True"));
        Assert.Equal(expected.ToString(), Rows()["stageSaveDatas"]!.Split('\t')[30].Split(',')[1]);
    }

    [Fact]
    public void AFirstClearOpensEveryUnopenedStageAndARepeatInNoLimitModeReportsNothing()
    {
        var pro = StartPro();
        pro.SetStageClearStat(3, 2);
        pro.SetStageClearStat(4, 4);
        pro.ChangeStageStat(3, 3);
        Assert.Equal(["stage 3 True"], Services.Calls);
        Assert.Equal(3, pro.GetStageClearStat(3));
        Assert.Equal(4, pro.GetStageClearStat(4));
        // The first clear of stage 3 lifts stages still at 0: 2 and 5 to 8 go to status 1, and 9
        // to 30 (22 numbers from 9) go to status 2. Stage 4 keeps its 4. Statuses 3 and 4 both
        // count as cleared, hence a clear count of 2.
        Assert.All(new[] { 2, 5, 6, 7, 8 }, s => Assert.Equal(1, pro.GetStageClearStat(s)));
        Assert.All(Enumerable.Range(9, 22), s => Assert.Equal(2, pro.GetStageClearStat(s)));
        Assert.Equal(2, pro.StageClearNum());

        pro.ChangeSelectStageNo(3, isEndless: true);
        Services.Calls.Clear();
        pro.ChangeStageStat(3, 3);
        Assert.Empty(Services.Calls);
        // Selecting the same stage without the endless flag brings the event back, so the silence
        // above comes from the mode and not from the repeat.
        pro.ChangeSelectStageNo(3);
        pro.ChangeStageStat(3, 3);
        Assert.Equal(["stage 3 True"], Services.Calls);
    }

    [Fact]
    public void HintsAndItemsAreSetOnceWithTheirEvents()
    {
        var pro = StartPro();
        pro.SetStageItemStat(5, 2);
        pro.SetStageCatHintStat(5);
        pro.SetStageItemHintStat(5);
        // Counted after the first round of setters, so the repeats must reach neither the store
        // nor the services. The first item sends two events, one for the item itself and one for
        // the number of items found.
        var statements = Main.so!.manager.StatementCount;
        pro.SetStageItemStat(5, 2);
        pro.SetStageCatHintStat(5);
        pro.SetStageItemHintStat(5);
        Assert.Equal(statements, Main.so.manager.StatementCount);
        Assert.Equal(["unique OmakeGet005-002", "unique OmakeGetNum-001", "unique hint-005-001", "unique ItemHint-005"], Services.Calls);
        Assert.Equal((1, 1, 1, 1), (pro.GetStageItemStat(5, 2), pro.GetStageCatHintStat(5), pro.GetStageItemHintStat(5), pro.ItemGetNum()));
    }

    [Fact]
    public void BonusResultsKeepTheTopThreeWithTiesRankedAbove()
    {
        var pro = StartPro();
        (int Result, int Rank, int[] Records)[] steps =
        [
            (50, 1, [50, -1, -1]),
            (30, 2, [50, 30, -1]),
            (30, 2, [50, 30, 30]),
            (60, 1, [60, 50, 30]),
            (10, 0, [60, 50, 30]),
        ];
        // The second 30 returns rank 2, not 3, because an equal result goes in above the older
        // one. The 60 then pushes the last 30 off the list, and 10 reaches no place, which returns
        // 0 and changes nothing.
        foreach (var (result, rank, records) in steps)
        {
            Assert.Equal(rank, pro.UpdateOmakeRecode(1, result));
            Assert.Equal(records, Enumerable.Range(1, 3).Select(r => pro.GetOmakeRecode(1, r)));
        }
        Assert.Equal(-1, pro.GetOmakeRecode(2, 1));
        Assert.StartsWith("\t0,60,50,30,-1,-1\t0,-1,", Rows()["omakeStageDatas"]);
    }

    [Fact]
    public void ABonusStatusTakesOnlyTheNextStep()
    {
        var pro = StartPro();
        // From status 0 a request for 2 is refused, while 1 and then 2 are accepted. The 4 would
        // skip 3 and is refused too.
        pro.SetOmakeStageStat(2, 2);
        Assert.Equal(0, pro.GetOmakeStageStat(2));
        pro.SetOmakeStageStat(2, 1);
        pro.SetOmakeStageStat(2, 2);
        pro.SetOmakeStageStat(2, 4);
        Assert.Equal(2, pro.GetOmakeStageStat(2));
    }

    /// <summary>
    /// Selections 1001 and 1002 stand for bonus games 1 and 2. An ordinary stage number such as 5
    /// gives game 2, and the selection is saved unchanged in each case.
    /// </summary>
    [Theory]
    [InlineData(1001, 1)]
    [InlineData(1002, 2)]
    [InlineData(5, 2)]
    public void TheChosenBonusGameComesFromTheSelection(int selected, int omake)
    {
        var pro = StartPro();
        pro.ChangeSelectStageNo(selected);
        Assert.Equal(omake, pro.GetSelectOmakeNo());
        Assert.Equal(selected.ToString(), Rows()["lastStageNo"]);
    }

    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(5, true, true)]
    public void InterstitialAndRatingTimingFollowTheClearedStages(int cleared, bool inter, bool review)
    {
        var pro = StartPro();
        for (var s = 1; s <= cleared; s++)
        {
            // Odd stages get 4 and even ones 3, so both cleared statuses have to count. Two
            // cleared stages trigger neither prompt, three only the interstitial, and five also
            // the rating, until ReviewEnd switches that off for later runs too.
            pro.SetStageClearStat(s, s % 2 == 0 ? 3 : 4);
        }
        Assert.Equal((inter, review), (pro.IsInterTiming, pro.IsReviewTiming()));
        pro.ReviewEnd();
        Assert.False(pro.IsReviewTiming());
        Assert.True(Restart().isReviewEnd());
    }

    [Fact]
    public void TheVibrationSwitchFlipsAndPulsesTwiceOnlyWhenOn()
    {
        var pro = StartPro();
        pro.RepetitionVibrate();
        Host.RunSeconds(0.5f, 0.05f);
        Assert.Equal(2, Services.Calls.Count(c => c == "vibrate 3"));
        pro.ChangeVibration();
        Assert.Equal("0", Rows()["discoverVibration"]);
        // With vibration off this call must add nothing, so the total stays at the two pulses of
        // the first call.
        pro.RepetitionVibrate();
        Host.RunSeconds(0.5f, 0.05f);
        Assert.Equal(2, Services.Calls.Count(c => c == "vibrate 3"));
        pro.ChangeVibration();
        Assert.True(pro.IsVibration());
    }
}
