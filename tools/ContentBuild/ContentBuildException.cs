namespace Kurunoki.ContentBuild;

/// <summary>A content source that cannot be built; the message starts with the file's path.</summary>
public sealed class ContentBuildException : Exception
{
    public ContentBuildException()
    {
    }

    public ContentBuildException(string message)
        : base(message)
    {
    }

    public ContentBuildException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public ContentBuildException(string file, string problem, Exception? innerException)
        : base($"{file}: {problem}", innerException)
    {
        File = file;
        Problem = problem;
    }

    /// <summary>The source file at fault (or the folder, for problems of a whole bundle).</summary>
    public string? File { get; }

    public string? Problem { get; }
}
