using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util.Imaging;

namespace Kurunoki.Game.Util;

public static partial class SysUtil
{
    /// <summary>Whether the written share image is there; tests stand in for a file system that is slow to show it.</summary>
    private const int ShareFileWaitSeconds = 5;

    internal static Func<string, bool> ShareFileExists { get; set; } = File.Exists;

    /// <summary>Hands a text and an image to the share sheet. The image is written as a PNG into the persistent
    /// data folder first; the routine runs on a persistent object so it outlives the pop-up that asked.</summary>
    public static void OpenShare(string message, Texture2D image, string fileName = "ShareImage.png")
    {
        ArgumentNullException.ThrowIfNull(image);
        var text = (message ?? "").Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');
        RoutineHost.Run(ShareRoutine(text, image, fileName));
    }

    public static IEnumerator ShareRoutine(string message, Texture2D image, string fileName)
    {
        var path = PlainFilePath(Application.PersistentDataPath, fileName);
        try
        {
            if (path is null)
            {
                throw new ArgumentException("The share image name must be a plain file name: " + fileName, nameof(fileName));
            }
            var png = image.DeCompress().EncodeToPng();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, png);
        }
        catch (Exception e)
        {
            EngineLog.Error(LOG_TAG + "OpenShare() @ " + e.Message);
            yield break;
        }
        // The write above is synchronous, so the file is normally there at once; a file system that never shows it
        // must not leave this routine waiting to open the sheet at some later moment.
        var deadline = Time.RealtimeSinceStartup + ShareFileWaitSeconds;
        while (!ShareFileExists(path))
        {
            if (Time.RealtimeSinceStartup >= deadline)
            {
                EngineLog.Error(LOG_TAG + "OpenShare() @ the share image did not appear within " + ShareFileWaitSeconds + " s: " + path);
                yield break;
            }
            yield return null;
        }
        GameServices.AdNotices.IgnoreNextActivateInterAd(true);
        GameServices.ShareSheet.Share(message, "", path);
    }

    /// <summary>folder + "/" + name when the name is a plain file name (no folder parts, not rooted), else null.</summary>
    internal static string? PlainFilePath(string folder, string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName is "." or ".." || Path.GetFileName(fileName) != fileName
            || fileName.Contains('/') || fileName.Contains('\\') || Path.IsPathRooted(fileName))
        {
            return null;
        }
        return folder + "/" + fileName;
    }
}
