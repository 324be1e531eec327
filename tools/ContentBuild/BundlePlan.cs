namespace Kurunoki.ContentBuild;

public enum BundleKind
{
    Atlas,
    GrayAtlas,
    Sound,
    Texts,
}

/// <summary>One output to build: its kind, name and every input file that decides its content.</summary>
public sealed record BundlePlan(string Name, BundleKind Kind, string SourceDirectory, IReadOnlyList<string> Inputs);
