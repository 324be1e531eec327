
/*
 * Seeds the save file with rows that are unreadable, short, missing or out of range, then compares
 * what the model holds with what the file contains. Seed has to run before StartPro, because the
 * saved set is read while the model starts. The last test instead hands bad stage numbers to a
 * running model.
 */
namespace Kurunoki.Game.Tests.Framework;

/// <summary>Saved values are outside input: what does not read is logged and replaced, and records that do read survive.</summary>
public sealed class ProSavedInputTests : ProFixture
{
    private static readonly string Omake = string.Concat(Enumerable.Repeat("\t0,-1,-1,-1,-1,-1", 10));

    private static string Init => "0" + string.Concat(Enumerable.Repeat(",1", 30));

    /// <summary>
    /// Status 4 in each stage, which a fresh state cannot be mistaken for, since that has only
    /// stage 1 open at status 2.
    /// </summary>
    private static string Cleared => StageRecords(30, (slot, cell) => cell == 1 ? 4 : 0);

    public static TheoryData<string, string, string> UnreadableMarkers => new()
    {
        // A marker of another kind, as an older version's import may leave it, still means a saved set.
        { "saveDataInit", "1", "PS" },
        { "saveDataInit", "1.0", "PD" },
        { "saveDataInit", "0", "PI" },
        { "saveDataInit", "zero", "PS" },
    };

    [Theory]
    [MemberData(nameof(UnreadableMarkers))]
    public void RecordsThatDecodeAreNeverReplacedByAFreshState(string key, string value, string type)
    {
        Seed(("loadOK", "True", "PB"), (key, value, type), ("initStageDatas", Init, "PS"), ("stageSaveDatas", Cleared, "PS"), ("omakeStageDatas", Omake, "PS"));
        var pro = StartPro();
        Assert.Equal(30, pro.StageClearNum());
        Assert.Equal(Cleared, Rows()["stageSaveDatas"]);
    }

    /// <summary>
    /// Three ways to fail: a cell that is no number, a row stored with the integer type instead of
    /// as text, and a number above the int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("stageSaveDatas", "\t0,x,0", "PS")]
    [InlineData("stageSaveDatas", "1", "PI")]
    [InlineData("stageSaveDatas", "\t0,99999999999", "PS")]
    public void AListThatDoesNotDecodeIsLoggedAndRebuiltWhileTheOthersAreKept(string key, string value, string type)
    {
        // The 70 marks this list, so its survival shows that only the broken stage list was
        // rebuilt.
        var omake = "\t0,70,-1,-1,-1,-1" + string.Concat(Enumerable.Repeat("\t0,-1,-1,-1,-1,-1", 9));
        Seed(("loadOK", "True", "PB"), ("saveDataInit", "1", "PI"), ("initStageDatas", Init, "PS"), ("omakeStageDatas", omake, "PS"), (key, value, type));
        var pro = StartPro();
        Assert.True(Logs.Contains("stageSaveDatas"));
        Assert.Equal((2, 0), (pro.GetStageClearStat(1), pro.GetStageClearStat(2)));
        Assert.Equal(70, pro.GetOmakeRecode(1, 1));
        Assert.Equal(omake, Rows()["omakeStageDatas"]);
        Assert.Equal(StageRecords(30, (slot, cell) => slot == 1 && cell == 1 ? 2 : 0), Rows()["stageSaveDatas"]);
    }

    [Fact]
    public void ShortRecordsAreFilledOutToTheirFullLength()
    {
        // Stage records have two cells here and the bonus list a single record. Missing stage
        // cells are filled with 0, missing bonus results with -1, and bonus games 2 to 10 are
        // added. Item 3 of stage 30 then lands in a filled-in cell and must survive a restart.
        Seed(("loadOK", "True", "PB"), ("saveDataInit", "1", "PI"), ("initStageDatas", Init, "PS"),
            ("stageSaveDatas", "\t0,4" + string.Concat(Enumerable.Repeat("\t0,2", 29)), "PS"), ("omakeStageDatas", "\t0,5", "PS"));
        var pro = StartPro();
        Assert.Equal((4, 2, 0), (pro.GetStageClearStat(1), pro.GetStageClearStat(30), pro.GetStageItemStat(30, 3)));
        Assert.Equal((5, -1, 0, -1), (pro.GetOmakeRecode(1, 1), pro.GetOmakeRecode(1, 2), pro.GetOmakeStageStat(10), pro.GetOmakeRecode(10, 3)));
        pro.SetStageItemStat(30, 3);
        Assert.Equal(1, Restart().GetStageItemStat(30, 3));
    }

    /// <summary>
    /// Stages are clamped to 1 to 30 and bonus selections to 1001 to 1002, so 99 becomes 30 and -4
    /// becomes 1, while 1005 becomes 1002 and not a stage.
    /// </summary>
    [Theory]
    [InlineData("99", 30)]
    [InlineData("0", 1)]
    [InlineData("-4", 1)]
    [InlineData("1001", 1001)]
    [InlineData("1005", 1002)]
    [InlineData("12", 12)]
    public void ASavedSelectionOutsideTheListsIsClamped(string saved, int expected)
    {
        Seed(("loadOK", "True", "PB"), ("saveDataInit", "1", "PI"), ("lastStageNo", saved, "PI"));
        Assert.Equal(expected, StartPro().lastStageNo);
    }

    [Fact]
    public void MissingOrUnreadableSettingsTakeTheirFreshValues()
    {
        // A volume that is not a number falls back to 1, and missing rows take their defaults. The
        // readable tutorial flag is kept, so one bad setting does not reset the others.
        Seed(("loadOK", "True", "PB"), ("saveDataInit", "1", "PI"), ("volumeBGM", "loud", "PS"), ("tutorialEndFlg", "1", "PI"));
        var pro = StartPro();
        Assert.Equal((1, 1, 0, 1f, 1f, true), (pro.lastStageNo, pro.discoverVibration, pro.reviewEndFlg, pro.volumeBGM, pro.volumeSE, pro.isTutorialEnd()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData(-1)]
    public void AStageNumberOutsideTheListIsRefusedWithALogLine(int stageNo)
    {
        var pro = StartPro();
        // Taken after the load has done its own writes; an equal count afterwards shows that
        // neither refused setter touched the store. The getter answers 0 for such a number and
        // does not throw.
        var statements = Main.so!.manager.StatementCount;
        pro.SetStageItemStat(stageNo, 1);
        pro.ChangeStageStat(stageNo, 1);
        Assert.Equal(0, pro.GetStageClearStat(stageNo));
        Assert.Equal(statements, Main.so.manager.StatementCount);
        Assert.True(Logs.Contains("ステージ番号が範囲外: " + stageNo));
    }
}
