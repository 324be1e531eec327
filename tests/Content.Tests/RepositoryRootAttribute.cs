namespace Kurunoki.Content.Tests;

/// <summary>The repository folder this test assembly was built from, so the tests can find content/.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class RepositoryRootAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
