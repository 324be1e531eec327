namespace Kurunoki.ContentBuild;

public enum BundleKind
{
    Atlas,
    GrayAtlas,
    Sound,
    Texts,
    Stage,
}

/// <summary>One output to build: its kind, name and every input file that decides its content; <paramref name="Pictures"/>
/// are the stage pictures it takes sprites from (also among the inputs).</summary>
public sealed record BundlePlan(string Name, BundleKind Kind, string SourceDirectory, IReadOnlyList<string> Inputs, IReadOnlyList<string>? Pictures = null)
{
    public IReadOnlyList<string> StagePictures => Pictures ?? [];
}
