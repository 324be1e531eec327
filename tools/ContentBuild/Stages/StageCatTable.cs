using System.Globalization;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>
/// content/stages/stagecats.tsv: which stage cats (CatAnim1..39) each theme places, columns TAG and CATS (numbers
/// separated by commas). A cat's frames are drawn in one picture only: that of the first theme, in the stage
/// list's order, whose row places it.
/// </summary>
public sealed class StageCatTable
{
    public const string FileName = "stagecats.tsv";

    public const int CatCount = 39;

    private readonly Dictionary<string, IReadOnlyList<int>> rows;
    private readonly Dictionary<int, string> owners = [];

    private StageCatTable(Dictionary<string, IReadOnlyList<int>> rows, IReadOnlyList<string> stageOrder)
    {
        this.rows = rows;
        foreach (var tag in stageOrder)
        {
            foreach (var cat in CatsOf(tag))
            {
                owners.TryAdd(cat, tag);
            }
        }
    }

    public IReadOnlyList<int> CatsOf(string tag) => rows.TryGetValue(tag, out var cats) ? cats : [];

    /// <summary>The theme whose picture draws the cat's frames, or null when no row places it.</summary>
    public string? OwnerOf(int cat) => owners.GetValueOrDefault(cat);

    /// <summary>Reads and checks the table against the stage list's themes (TAG column of StageData, in order).</summary>
    public static StageCatTable Read(string file, IReadOnlyList<string> stageOrder)
    {
        if (!File.Exists(file))
        {
            throw new ContentBuildException(file, "the stage-cat table is missing", null);
        }

        var lines = File.ReadAllLines(file);
        if (lines.Length == 0 || lines[0] != "TAG\tCATS")
        {
            throw new ContentBuildException(file, "the first line must be the header \"TAG<tab>CATS\"", null);
        }

        var rows = new Dictionary<string, IReadOnlyList<int>>(StringComparer.Ordinal);
        var problems = new List<string>();
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
            {
                continue;
            }

            var fields = lines[i].Split('\t');
            var line = $"line {i + 1}";
            if (fields.Length != 2)
            {
                problems.Add($"{line}: expected TAG<tab>CATS");
                continue;
            }

            var tag = fields[0];
            if (!stageOrder.Contains(tag))
            {
                problems.Add($"{line}: \"{tag}\" is not a TAG of StageData");
            }

            var cats = new List<int>();
            foreach (var text in fields[1].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var cat) || cat is < 1 or > CatCount || cats.Contains(cat))
                {
                    problems.Add($"{line}: \"{text}\" is not a new CatAnim number from 1 to {CatCount}");
                    continue;
                }

                cats.Add(cat);
            }

            if (!rows.TryAdd(tag, cats))
            {
                problems.Add($"{line}: {tag} has a second row");
            }
        }

        var missing = Enumerable.Range(1, CatCount).Where(c => !rows.Values.Any(r => r.Contains(c))).ToList();
        if (missing.Count > 0)
        {
            problems.Add($"every stage cat must be placed at least once; not placed: {string.Join(", ", missing)}");
        }

        if (problems.Count > 0)
        {
            throw new AggregateException(problems.Select(p => new ContentBuildException(file, p, null)));
        }

        return new StageCatTable(rows, stageOrder);
    }

    /// <summary>The TAG column of the stage list, in its order.</summary>
    public static IReadOnlyList<string> ReadStageOrder(string stageDataFile)
    {
        if (!File.Exists(stageDataFile))
        {
            throw new ContentBuildException(stageDataFile, "the stage list is missing (the pictures are named by its TAG column)", null);
        }

        var lines = File.ReadAllLines(stageDataFile);
        var header = lines.Length > 0 ? lines[0].Split('\t') : [];
        var column = Array.IndexOf(header, "TAG");
        if (column < 0)
        {
            throw new ContentBuildException(stageDataFile, "the stage list has no TAG column", null);
        }

        return [.. lines.Skip(1).Where(l => l.Length > 0).Select(l => l.Split('\t')).Where(f => f.Length > column).Select(f => f[column])];
    }
}
