/*
 * Gives tests their folders: the repository's content, found through an attribute on the test
 * assembly, and throwaway directories that live until they are disposed.
 */
using System.Reflection;

namespace Kurunoki.Content.Tests;

internal static class TestPaths
{
    /// <summary>
    /// Evaluated once, when the type is initialised, so a missing attribute reaches the caller
    /// wrapped in a TypeInitializationException.
    /// </summary>
    public static string RepositoryRoot { get; } =
        typeof(TestPaths).Assembly.GetCustomAttribute<RepositoryRootAttribute>()?.Path
        ?? throw new InvalidOperationException("the test assembly does not know the repository folder");

    public static string Content => Path.Combine(RepositoryRoot, "content");

    /// <summary>A fresh folder under the temp folder, deleted when disposed.</summary>
    public static TempDirectory NewTemp() => new();
}

internal sealed class TempDirectory : IDisposable
{
    public TempDirectory()
    {
        // The GUID keeps tests that run at the same time apart. System.IO.Path is spelled out
        // because the Path property hides it here.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "kurunoki-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Combine(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    /// <summary>Writes a file (creating its folders) and answers its full path.</summary>
    public string Write(string relativePath, string text)
    {
        var full = Combine(relativePath);
        // WriteAllText does not create missing folders.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return full;
    }

    public void Dispose()
    {
        // Disposing twice is harmless too: the DirectoryNotFoundException of the second delete is
        // an IOException.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
