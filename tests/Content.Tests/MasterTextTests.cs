/*
 * Checks the shipped stage, hint and bonus-talk tables against the shape the game looks up, so
 * that an editing slip fails here and not in play. Load turns a table name into rows through
 * MasterTextReader, with row 0 as the header, so the tests skip that row before looking at data.
 * The stage and hint rows are loaded once and shared read-only, while the bonus tables are loaded
 * per case.
 */
using System.Globalization;

namespace Kurunoki.Content.Tests;

/// <summary>The shipped master texts, read with the game loader's rules, hold what the game looks up.</summary>
public sealed class MasterTextTests
{
    private static readonly List<string[]> StageData = Load("StageData");
    private static readonly List<string[]> HintData = Load("HintData");

    [Fact]
    public void StageDataHasThirtyStagesWithUniqueSlotsAndTags()
    {
        Assert.Equal(["SAVE_NO", "TAG", "NAME"], StageData[0]);
        var stages = StageData.Skip(1).ToList();
        Assert.Equal(30, stages.Count);
        Assert.All(stages, row => Assert.True(row.Length == 3 && row[2].Length > 0, string.Join('|', row)));
        // NumberStyles.None takes digits only, so a sign or a stray space in the cell throws and
        // fails the test.
        var slots = stages.Select(r => int.Parse(r[0], NumberStyles.None, CultureInfo.InvariantCulture)).ToList();
        Assert.All(slots, s => Assert.InRange(s, 1, 30));
        // Thirty distinct numbers that all lie in 1 to 30 mean that each save slot is used exactly
        // once.
        Assert.Equal(slots.Count, slots.Distinct().Count());
        Assert.Equal(stages.Count, stages.Select(r => r[1]).Distinct(StringComparer.Ordinal).Count());
    }

    [Theory]
    [InlineData("HORROR")]
    [InlineData("AMUSEMENT")]
    [InlineData("HEAVEN")]
    [InlineData("UKIYOE")]
    public void StageDataHoldsTheThemesTheGameTreatsSpecially(string tag) =>
        Assert.Contains(StageData.Skip(1), r => r[1] == tag);

    [Fact]
    public void TheLastStageSetComesLast() => Assert.Equal("LAST", StageData[^1][1]);

    [Fact]
    public void EveryStageHasSixCatHintsAndThreeItemHints()
    {
        Assert.Equal(["TAG", "NO", "TXT"], HintData[0]);
        var tags = StageData.Skip(1).Select(r => r[1]).ToHashSet(StringComparer.Ordinal);
        var rows = HintData.Skip(1).ToList();
        Assert.All(rows, r => Assert.True(r.Length == 3 && tags.Contains(r[0]) && r[2].Trim().Length > 0, string.Join('|', r)));
        int[] wanted = [1, 2, 3, 4, 5, 6, 11, 12, 13];
        foreach (var tag in tags)
        {
            // Sorting keeps duplicates, so a repeated number fails as surely as a missing or an
            // extra one.
            var numbers = rows.Where(r => r[0] == tag).Select(r => int.Parse(r[1], NumberStyles.None, CultureInfo.InvariantCulture)).Order().ToArray();
            Assert.True(wanted.SequenceEqual(numbers), $"{tag} has hints {string.Join(',', numbers)}");
        }
    }

    [Fact]
    public void HintLineBreaksSplitIntoAtMostTwoShortLines()
    {
        foreach (var row in HintData.Skip(1))
        {
            // The break mark is "@". An empty half, as in a text that starts or ends with the
            // mark, fails the lower length bound.
            var lines = row[2].Split('@');
            Assert.True(lines.Length <= 2 && lines.All(l => l.Length is > 0 and <= 14), $"{row[0]} {row[1]}: \"{row[2]}\"");
        }
    }

    [Theory]
    [InlineData("OmakeTutorialData", 1, 5)]
    [InlineData("OmakeTutorialData", 2, 5)]
    [InlineData("OmakeYellData", 1, 0)]
    [InlineData("OmakeYellData", 2, 0)]
    public void BonusTalkHasEveryLineTheGameAsksFor(string table, int game, int lines)
    {
        var rows = Load(table);
        var column = Array.IndexOf(rows[0], "おまけステージ" + game);
        Assert.True(column >= 0, $"no column \"おまけステージ{game}\" in {table}");

        // Cheers are drawn from 1 to rows - 2; tutorials ask for lines 1 to 5.
        var count = lines > 0 ? lines : rows.Count - 2;
        Assert.True(count > 0);
        for (var line = 1; line <= count; line++)
        {
            var row = rows[line + 1];
            Assert.True(row.Length >= column + 3, $"{table} line {line} is short");
            Assert.True(row[column].Length > 0 && row[column + 2].Length > 0, $"{table} game {game} line {line} is empty");
            Assert.InRange(int.Parse(row[column + 1], NumberStyles.None, CultureInfo.InvariantCulture), 1, 6);
        }
    }

    /// <summary>
    /// The empty line gives one empty field, CR LF counts as a single break, and the final LF adds
    /// no row.
    /// </summary>
    [Fact]
    public void TheReaderFollowsTheLoaderRules() =>
        Assert.Equal(
            [["a", "b"], [""], ["c"], ["d"]],
            MasterTextReader.Read("a\tb\n\nc\r\nd\n"));

    private static List<string[]> Load(string name) =>
        MasterTextReader.Read(File.ReadAllText(Path.Combine(TestPaths.Content, "text", "TEXT", name + ".tsv")));
}
