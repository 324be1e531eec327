using Kurunoki.Game.Services;

namespace Kurunoki.Services;

/// <summary>The application's files folder on the desktop: "files" in the user data folder, so the older
/// version's folder beside it is normally absent and nothing is imported.</summary>
public sealed class DesktopFilesFolder(string dataFolder) : IAndroidFiles
{
    public string GetFileDir() => Path.Combine(dataFolder, "files");
}
