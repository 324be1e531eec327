/*
 * Tests the sample master table at two levels: SampleMaster filled directly from rows of cells,
 * and MainEngine.LoadMasterData reading CSV and TSV assets through a loader. The load is judged by
 * its log lines, which Logged collects by exchanging the static log sink while the action runs. No
 * framework world is needed, so the class has no fixture base.
 */
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.SaveStore;

namespace Kurunoki.Game.Tests.Framework;

public sealed class SampleMasterTests
{
    [Fact]
    public void RowsBecomeTypedRecordsWithTheirTextForm()
    {
        var table = new SampleMaster();
        // The fifth cell is ignored, and the state is read whatever its letter case. The text form
        // prints it as True or False.
        table.Set([["7", "Cat", "1.5", "true", "extra"], ["8", "Dog", "2", "False"]]);
        Assert.Equal(["Id:7, Name:Cat, Value:1.5, State:True", "Id:8, Name:Dog, Value:2, State:False"], table.Items.Select(i => i.ToString()));
    }

    [Theory]
    [InlineData("x", "1.5", "true")]
    [InlineData("1", "1,5", "true")]
    [InlineData("1", "1.5", "yes")]
    public void ACellThatDoesNotParseEndsTheFillKeepingTheRecordsBefore(string id, string value, string state)
    {
        // A decimal comma is refused, not read as a thousands separator, and "yes" is no boolean.
        // Rows are counted from 0, so the second one is reported as row 1, and the record before
        // it stays in the table.
        var table = new SampleMaster();
        var error = Assert.Throws<FormatException>(() => table.Set([["1", "A", "1", "True"], [id, "B", value, state]]));
        Assert.Contains("row 1", error.Message, StringComparison.Ordinal);
        Assert.Single(table.Items);
    }

    [Fact]
    public void LoadingTheSamplesLogsEachTablesRecordsUnderItsHeading()
    {
        // The first list holds the CSV assets and the second the TSV ones. Both end in the same
        // record form, whichever separator was used.
        var loader = new TextLoader2(
            [new TextAsset(MainEngine.SampleCsvName, "7,Cat,1.5,true\n8,Dog,2,False\n")],
            [new TextAsset(MainEngine.SampleTsvName, "9\tOwl\t0.25\tTRUE\n")]);

        var lines = Logged(() => MainEngine.LoadMasterData(loader));

        Assert.Equal(
            [
                "LoadMasterData() @ CSV データ",
                "LoadMasterData() @ Id:7, Name:Cat, Value:1.5, State:True",
                "LoadMasterData() @ Id:8, Name:Dog, Value:2, State:False",
                "LoadMasterData() @ TSV データ",
                "LoadMasterData() @ Id:9, Name:Owl, Value:0.25, State:True",
            ],
            lines.Where(l => l.Level == LogLevel.Debug && l.Message.StartsWith("LoadMasterData", StringComparison.Ordinal)).Select(l => l.Message));
    }

    [Fact]
    public void AMissingTableOrABadRowIsAnErrorAndTheRestIsStillLoaded()
    {
        // The CSV list is empty and the second TSV row has a bad id. Each gives one error, CSV
        // first, and the good TSV row before the bad one is still logged.
        var loader = new TextLoader2([], [new TextAsset(MainEngine.SampleTsvName, "1\tA\t1\tTrue\nx\tB\t2\tFalse\n")]);

        var lines = Logged(() => MainEngine.LoadMasterData(loader));

        var errors = lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("\"SampleCsv\" is missing", errors[0], StringComparison.Ordinal);
        Assert.Contains("\"SampleTsv\": Sample master row 1", errors[1], StringComparison.Ordinal);
        Assert.Contains(lines, l => l.Message == "LoadMasterData() @ Id:1, Name:A, Value:1, State:True");
    }

    private static List<(LogLevel Level, string Message)> Logged(Action action)
    {
        var sink = new MemoryLogSink();
        // Sink and switch are static, so both are saved here and put back in the finally block
        // even if the action throws. Otherwise later tests would go on writing into this sink.
        var previous = (EngineLog.Sink, EngineLog.Enabled);
        (EngineLog.Sink, EngineLog.Enabled) = (sink, true);
        try
        {
            action();
        }
        finally
        {
            (EngineLog.Sink, EngineLog.Enabled) = previous;
        }
        return [.. sink.Lines];
    }
}
