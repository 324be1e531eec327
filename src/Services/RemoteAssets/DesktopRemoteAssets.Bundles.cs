using Kurunoki.Engine.Assets;
using Kurunoki.Game.Online.RemoteAssets;

namespace Kurunoki.Services.RemoteAssets;

public sealed partial class DesktopRemoteAssets
{
    private readonly Dictionary<string, (AssetBundle Bundle, int Holders)> opened = new(StringComparer.Ordinal);

    /// <summary>The downloaded bundle, opened once and shared; the load that asks holds it until it is released.
    /// A cached file that no longer opens is deleted, so the next ask downloads it again.</summary>
    private AssetBundle? Hold(RemoteBundle bundle, RemoteAssetHandle handle, List<RemoteBundle> held)
    {
        if (!opened.TryGetValue(bundle.Name, out var entry) || !entry.Bundle.IsOpen)
        {
            var path = CachePath(bundle);
            if (AssetBundle.LoadFromFile(path) is not { } file)
            {
                TryDelete(path);
                handle.Fail(new RemoteAssetException("The downloaded bundle \"" + bundle.Name + "\" does not open; it is fetched again next time."));
                return null;
            }
            entry = (file, 0);
        }
        opened[bundle.Name] = (entry.Bundle, entry.Holders + 1);
        held.Add(bundle);
        return entry.Bundle;
    }

    /// <summary>Lets go of the bundles a load held; a bundle nobody holds is closed with what was taken from it.</summary>
    private void Let(List<RemoteBundle> held)
    {
        foreach (var bundle in held)
        {
            if (!opened.TryGetValue(bundle.Name, out var entry))
            {
                continue;
            }
            if (entry.Holders > 1)
            {
                opened[bundle.Name] = (entry.Bundle, entry.Holders - 1);
                continue;
            }
            opened.Remove(bundle.Name);
            entry.Bundle.Unload(true);
        }
        held.Clear();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
