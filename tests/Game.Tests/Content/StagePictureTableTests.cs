/*
 * Runs StagePictureTableCheck over the shipped pictures and over three fixture pictures, and pins
 * the content of the stage-cat table. Among the fixtures, CAFE must pass, PARK carries several
 * deliberate faults and ZOO has a table that cannot be parsed. The shipped and fixture checks both
 * read the stage-cat table from the repository, so an edit to its CAFE or PARK row can break the
 * fixture tests as well.
 */
using Kurunoki.Game.Tests.Stage.Pictures;

namespace Kurunoki.Game.Tests.Content;

/// <summary>Every stage picture the game ships passes the table check (none yet is fine), and the check catches
/// the faults of a broken fixture.</summary>
public sealed class StagePictureTableTests
{
    private static string Shipped => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    private static string StageCats => Path.Combine(BuiltFixturePictures.RepositoryRoot, "content", "stages", "stagecats.tsv");

    /// <summary>
    /// xUnit fails a theory that has no rows, so an empty folder yields the marker row that the
    /// test returns on.
    /// </summary>
    public static TheoryData<string> ShippedTags => [.. StagePictureTableCheck.BuiltTags(Shipped).DefaultIfEmpty("(none)")];

    [Theory]
    [MemberData(nameof(ShippedTags))]
    public void EveryShippedPictureGivesTheSceneWhatItAsks(string tag)
    {
        if (tag == "(none)")
        {
            return;
        }

        var check = new StagePictureTableCheck(Shipped, Path.Combine(AppContext.BaseDirectory, "Resources", "TEXT", "HintData.txt"), StageCats);
        var problems = check.Check(tag);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void TheFixturePicturePassesTheCheck()
    {
        var check = FixtureCheck();

        Assert.Empty(check.Check("CAFE"));
    }

    [Theory]
    [InlineData("part \"steam\" names the unknown class \"BgNoSuchThingAnim\"")]
    [InlineData("places stage cats [4, 16] but stagecats.tsv lists [4, 16, 37]")]
    [InlineData("resources_catanim_sprite has no sprite \"CatAnim16_3\"")]
    public void TheCheckNamesEachFaultOfABrokenPicture(string expected)
    {
        // PARK is checked afresh for each row and only has to contain the expected text, so the
        // faults may come in any order and among others.
        var problems = FixtureCheck().Check("PARK");

        Assert.Contains(problems, p => p.StartsWith("PARK: ", StringComparison.Ordinal) && p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void AMalformedTableIsOneClearProblem()
    {
        // Single also proves that Check stops at the malformed table and adds no follow-on
        // problems.
        var problem = Assert.Single(FixtureCheck().Check("ZOO"));

        Assert.StartsWith("ZOO: the placement table is malformed", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void TheStageCatTablePlacesEveryCatAndKeepsTheFirstPageFixed()
    {
        var rows = File.ReadAllLines(StageCats).Skip(1).Where(l => l.Length > 0).Select(l => l.Split('\t'))
            .ToDictionary(f => f[0], f => f[1].Split(',').Select(int.Parse).ToArray(), StringComparer.Ordinal);
        var tags = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Resources", "TEXT", "StageData.txt")).Skip(1)
            .Where(l => l.Length > 0).Select(l => l.Split('\t')[1]).ToList();

        // Both sides are sorted, so row order is free, but a stage missing from either file or
        // listed twice in StageData fails.
        Assert.Equal(tags.Order(StringComparer.Ordinal), rows.Keys.Order(StringComparer.Ordinal));
        // Distinct lets a cat appear in more than one stage; what matters is that 1 to 39 are all
        // used and no other number is.
        Assert.Equal(Enumerable.Range(1, 39), rows.Values.SelectMany(r => r).Distinct().Order());
        Assert.Equal([1, 13, 25], rows["CAFE"]);
        Assert.Equal([4, 16, 37], rows["PARK"]);
        Assert.Equal([7, 19, 28], rows["ZOO"]);
        Assert.Equal([10, 22, 31], rows["ALLEY"]);
    }

    private static StagePictureTableCheck FixtureCheck() =>
        new(BuiltFixturePictures.StreamingAssets, Path.Combine(BuiltFixturePictures.Texts, "HintData.txt"), StageCats);
}
