using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Services;

namespace Kurunoki.Services;

/// <summary>A stand-in advertising identifier: a random id made once and kept in the user data folder.
/// With <see cref="Fail"/> set every fetch fails, to try the callers' failure path.</summary>
public sealed class DesktopAdvertisingIdSource(string dataFolder) : IAdvertisingIdSource
{
    public bool Fail { get; set; }

    public string FilePath => Path.Combine(dataFolder, "services", "advertising-id.txt");

    public string GetAdvertisingId()
    {
        if (Fail)
        {
            throw new InvalidOperationException("The advertising identifier is unavailable (stand-in set to fail).");
        }
        if (File.Exists(FilePath))
        {
            var kept = File.ReadAllText(FilePath).Trim();
            if (Guid.TryParse(kept, out _))
            {
                return kept;
            }
        }
        var id = Guid.NewGuid().ToString("D");
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, id);
        EngineLog.Debug("[DesktopAdvertisingId]: made a new identifier");
        return id;
    }
}
