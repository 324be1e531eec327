using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Services;

namespace Kurunoki.Services;

/// <summary>The desktop share sheet: the image and the text go into the user data folder's share folder and the
/// text is copied to the clipboard (through the host's clipboard, when it gives one).</summary>
public sealed class DesktopShareSheet(string dataFolder, Action<string>? copyToClipboard = null) : IShareSheet
{
    public string ShareFolder => Path.Combine(dataFolder, "share");

    public void Share(string text, string link, string imagePath)
    {
        Directory.CreateDirectory(ShareFolder);
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var body = string.IsNullOrEmpty(link) ? text : text + "\n" + link;
        File.WriteAllText(Path.Combine(ShareFolder, stamp + ".txt"), body);
        if (File.Exists(imagePath))
        {
            File.Copy(imagePath, Path.Combine(ShareFolder, stamp + Path.GetExtension(imagePath)), overwrite: true);
        }
        copyToClipboard?.Invoke(body);
        EngineLog.Info("[ShareSheet]: shared into " + ShareFolder);
    }
}
