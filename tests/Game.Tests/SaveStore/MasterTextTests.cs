/*
 * Pins how the master data text is split into rows and how character rows become numbers.
 * TextTable takes quotes as plain characters, while CSVReader and DelimitedText interpret them.
 * Show turns rows into one readable line for the theories, and CharData and CharDataMaster are
 * built from ready-made fields.
 */
using Kurunoki.Game.SaveStore;

namespace Kurunoki.Game.Tests.SaveStore;

public sealed class MasterTextTests
{
    /// <summary>
    /// Fields are joined with commas, so ["a", "b,c"] and ["a", "b", "c"] look alike. Where that
    /// matters, a test compares the fields directly.
    /// </summary>
    private static string Show(IEnumerable<IEnumerable<string>> rows) => string.Join(" | ", rows.Select(r => "[" + string.Join(",", r) + "]"));

    /// <summary>
    /// A blank line stays as a row and a final line break adds none. All three line endings work, a
    /// leading byte order mark is dropped, and "a,," gives three fields.
    /// </summary>
    [Theory]
    [InlineData("a\tb\n\nc\n", "\t", "[a,b] | [] | [c]")]
    [InlineData("a\tb\r\nc", "\t", "[a,b] | [c]")]
    [InlineData("a\rb\r", "\t", "[a] | [b]")]
    [InlineData("\"x\", y", ",", "[\"x\", y]")]
    [InlineData("\uFEFFおまけステージ1\tx", "\t", "[おまけステージ1,x]")]
    [InlineData("", "\t", "")]
    [InlineData("a,,", ",", "[a,,]")]
    public void Master_lines_split_without_quoting_or_trimming(string text, string separator, string expected)
    {
        var rows = TextTable.Read(text, separator);
        Assert.Equal(expected, Show(rows));
        if (text == "\"x\", y")
        {
            Assert.Equal(["\"x\"", " y"], rows[0]);
        }
    }

    /// <summary>
    /// Unlike the reader above, this parser skips blank lines. Spaces at the start of a line are
    /// kept on the first line but dropped after a line break, and a break inside quotes belongs to
    /// the field.
    /// </summary>
    [Theory]
    [InlineData("a,\"b,c\"\nd", "[a,b,c] | [d]")]
    [InlineData("a,\"say \"\"hi\"\"\"", "[a,say \"hi\"]")]
    [InlineData("a,b\r\n\nc", "[a,b] | [c]")]
    [InlineData("a,", "[a,]")]
    [InlineData("a,b\n", "[a,b]")]
    [InlineData("x\n", "[x]")]
    [InlineData(" a\n  b", "[ a] | [b]")]
    [InlineData("a, b", "[a, b]")]
    [InlineData("\"q\nr\",s", "[q\nr,s]")]
    [InlineData("", "")]
    public void Quote_aware_parser_follows_its_states(string text, string expected) =>
        Assert.Equal(expected, Show(CSVReader.ParseCSV(text)));

    [Fact]
    public void Quote_aware_parser_keeps_fields_as_written()
    {
        var rows = CSVReader.ParseCSV("a,\"b,c\"\nd");
        Assert.Equal(["a", "b,c"], rows[0]);
        Assert.Equal(["d"], rows[1]);
    }

    [Fact]
    public void Table_parser_unescapes_quoted_fields_of_rows_of_any_length()
    {
        var rows = DelimitedText.Parse("1\t\"a\tb\"\n2\n", '\t');

        Assert.Equal(["1", "a\tb"], rows[0]);
        Assert.Equal(["2"], rows[1]);
    }

    [Fact]
    public void Character_costs_grow_by_their_factor_and_clamp_the_step()
    {
        // Step 1 costs 2000 and each further step multiplies by 1.5, so step 3 gives 2000 * 1.5 *
        // 1.5 = 4500. A negative step costs 0, and steps 100 and 150 cost the same because the
        // step is capped.
        var data = new CharData(["1", "cat", "2", "0.5", "2", "2", "1.5", "3", "4", "5", "6"]);

        Assert.Equal(0d, data.getCost(-5));
        Assert.Equal(2000d, data.getCost(1));
        Assert.Equal(4500d, data.getCost(3), 6);
        Assert.Equal(data.getCost(100), data.getCost(150));
        Assert.Equal(1000d, data.getPerformance(2));
        Assert.Equal((1, "cat", 2, 3, 4, 5, 6), (data.getIndex(), data.getName(), data.getUnlockGachaLv(), data.getRarelityRank(), data.GetDefaultTankID(), data.GetSizeType(), data.GetFExp()));
    }

    /// <summary>
    /// A row that is too short must give the same FormatException as a bad number, not an index
    /// error.
    /// </summary>
    [Theory]
    [InlineData("1,x")]
    [InlineData("x,n,2,1,1,1,1,1,1,1,1")]
    [InlineData("1,n,2,one,1,1,1,1,1,1,1")]
    public void A_malformed_character_row_is_an_error(string row) =>
        Assert.Throws<FormatException>(() => new CharData(row.Split(',')));

    /// <summary>
    /// Records are numbered from 1, so getLimit is also the last valid number.
    /// </summary>
    [Fact]
    public void Character_master_numbers_records_from_one()
    {
        var master = new CharDataMaster([["1", "a", "0", "1", "1", "1", "1", "1", "1", "1", "1"], ["2", "b", "0", "1", "1", "1", "1", "1", "1", "1", "1"]]);

        Assert.Equal(2, master.getLimit());
        Assert.Equal("a", master.getData(1).getName());
        Assert.Equal("b", master.getData(2).getName());
    }
}
