using Kurunoki.Game.Framework;

namespace Kurunoki.Game.Tests.Framework;

public sealed class SampleMasterTests
{
    [Fact]
    public void RowsBecomeTypedRecordsWithTheirTextForm()
    {
        var table = new SampleMaster();
        table.Set([["7", "Cat", "1.5", "true", "extra"], ["8", "Dog", "2", "False"]]);
        Assert.Equal(["Id:7, Name:Cat, Value:1.5, State:True", "Id:8, Name:Dog, Value:2, State:False"], table.Items.Select(i => i.ToString()));
    }

    [Theory]
    [InlineData("x", "1.5", "true")]
    [InlineData("1", "1,5", "true")]
    [InlineData("1", "1.5", "yes")]
    public void ACellThatDoesNotParseEndsTheFillKeepingTheRecordsBefore(string id, string value, string state)
    {
        var table = new SampleMaster();
        var error = Assert.Throws<FormatException>(() => table.Set([["1", "A", "1", "True"], [id, "B", value, state]]));
        Assert.Contains("row 1", error.Message, StringComparison.Ordinal);
        Assert.Single(table.Items);
    }
}
