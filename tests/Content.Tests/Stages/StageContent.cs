/*
 * Sets up a private content tree in a temp folder so that stage builds can run without touching
 * the repository's own content. The constructor copies in the two real tables, tests then add
 * pictures with WritePicture, and Builder runs over the result. Every builder from one instance
 * uses the same folders, so a second run sees the output of the first.
 */
namespace Kurunoki.Content.Tests.Stages;

/// <summary>A temp content folder with the stage list, the stage-cat table and fixture pictures.</summary>
internal sealed class StageContent : IDisposable
{
    public static readonly string FixturePicture = File.ReadAllText(Path.Combine(TestPaths.RepositoryRoot, "tests", "Fixtures", "StagePicture", "picture.svg"));

    private readonly TempDirectory temp = TestPaths.NewTemp();

    public StageContent()
    {
        // File.Copy does not create folders, so the target path goes through Directory, which
        // makes the parent first.
        File.Copy(Path.Combine(TestPaths.Content, "text", "TEXT", "StageData.tsv"), Directory(Path.Combine("content", "text", "TEXT", "StageData.tsv")));
        File.Copy(Path.Combine(TestPaths.Content, "stages", "stagecats.tsv"), Directory(Path.Combine("content", "stages", "stagecats.tsv")));
    }

    public string ContentDirectory => temp.Combine("content");

    public string OutputDirectory => temp.Combine("out");

    /// <summary>The fixture for a theme: it places the stage cats of the theme's table row (CAFE's are 1, 13 and 25).</summary>
    public static string FixtureFor(string tag) => tag switch
    {
        "PARK" => WithCats(4, 16, 37),
        "ZOO" => WithCats(7, 19, 28),
        "ALLEY" => WithCats(10, 22, 31),
        _ => FixturePicture,
    };

    /// <summary>
    /// The closing quote in each pattern keeps "CatAnim1" from matching inside "CatAnim13". The
    /// replacements run in turn over the same text, so first must not be 13 or 25, and second must
    /// not be 25, or a later step would change it again.
    /// </summary>
    public static string WithCats(int first, int second, int third) => FixturePicture
        .Replace("\"CatAnim1\"", $"\"CatAnim{first}\"", StringComparison.Ordinal)
        .Replace("\"CatAnim13\"", $"\"CatAnim{second}\"", StringComparison.Ordinal)
        .Replace("\"CatAnim25\"", $"\"CatAnim{third}\"", StringComparison.Ordinal);

    public string WritePicture(string tag, string? svg = null) => temp.Write(Path.Combine("content", "stages", tag + ".svg"), svg ?? FixtureFor(tag));

    public string Write(string relativePath, string text) => temp.Write(relativePath, text);

    public Kurunoki.ContentBuild.ContentBuilder Builder() => new(ContentDirectory, OutputDirectory, temp.Combine("review"));

    public string BundlePath(string name) => Path.Combine(OutputDirectory, "StreamingAssets", name);

    public void Dispose() => temp.Dispose();

    private string Directory(string relativePath)
    {
        var full = temp.Combine(relativePath);
        // The method's own name hides the framework class here, hence the full name.
        System.IO.Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }
}
