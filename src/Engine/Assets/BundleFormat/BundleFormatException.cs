namespace Kurunoki.Engine.Assets.BundleFormat;

/// <summary>A bundle file is missing, unreadable or does not hold a valid bundle.</summary>
public sealed class BundleFormatException : Exception
{
    public BundleFormatException()
    {
    }

    public BundleFormatException(string message)
        : base(message)
    {
    }

    public BundleFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>The bundle file (or stream description) the problem was found in.</summary>
    public string? BundlePath { get; init; }
}
