using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Assets;

/// <summary>Files shipped in the package's resources folder (<see cref="PlatformInfo.ResourcesPath"/>): text assets
/// are the ".txt" files, named by the file name without extension.</summary>
public static partial class Resources
{
    private const string TextExtension = ".txt";

    /// <summary>Every text asset directly in the folder, in ordinal name order; an empty array when the folder is missing.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(folder);
        RequireTextAsset<T>();
        var directory = Path.Combine(Root, folder);
        if (!Directory.Exists(directory))
        {
            return [];
        }
        var files = Directory.GetFiles(directory, "*" + TextExtension);
        Array.Sort(files, StringComparer.Ordinal);
        var result = new List<T>(files.Length);
        foreach (var file in files)
        {
            if (Read(file) is T asset)
            {
                result.Add(asset);
            }
        }
        return [.. result];
    }

    /// <summary>One text asset by its path under the resources folder without extension ("TEXT/StageData"); null when absent.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        RequireTextAsset<T>();
        var file = Path.Combine(Root, path + TextExtension);
        return File.Exists(file) ? Read(file) as T : null;
    }

    private static string Root => EngineWorld.Current.Host.Platform.ResourcesPath;

    private static TextAsset? Read(string file)
    {
        try
        {
            return new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Resource file {file} cannot be read: {e.Message}");
            return null;
        }
    }

    private static void RequireTextAsset<T>()
    {
        if (!typeof(T).IsAssignableFrom(typeof(TextAsset)))
        {
            throw new NotSupportedException($"Resources hold text assets only, not {typeof(T).Name}.");
        }
    }
}
