namespace Kurunoki.Game.Services;

/// <summary>The application's files folder, as the phone's runtime reports it.</summary>
public interface IAndroidFiles
{
    /// <summary>The folder's absolute path, or the empty text when the platform has none.</summary>
    string GetFileDir();
}
