/*
 * Runs the whole build in its constructor, so Summary and the output paths are ready before any
 * test uses them. Errors the build reports are kept in Summary for a test to judge.
 */
using Kurunoki.ContentBuild;

namespace Kurunoki.Content.Tests;

/// <summary>The repository's content built once into a temp folder, shared by the tests that read it.</summary>
public sealed class BuiltContentFixture : IDisposable
{
    private readonly TempDirectory temp = TestPaths.NewTemp();

    public BuiltContentFixture()
    {
        Builder = new ContentBuilder(TestPaths.Content, temp.Combine("out"), temp.Combine("review"));
        Summary = Builder.Run();
    }

    public ContentBuilder Builder { get; }

    public BuildSummary Summary { get; }

    public string OutputDirectory => temp.Combine("out");

    public string ReviewDirectory => temp.Combine("review");

    public string BundlePath(string name) => Path.Combine(Builder.StreamingAssetsDirectory, name);

    public string TextPath(string name) => Path.Combine(Builder.ResourcesDirectory, "TEXT", name + ".txt");

    public void Dispose() => temp.Dispose();
}

/// <summary>
/// Test classes that name this collection receive the same fixture instance, and xUnit does not run
/// them in parallel with each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class BuiltContentCollection : ICollectionFixture<BuiltContentFixture>
{
    public const string Name = "built content";
}
