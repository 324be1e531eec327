using System.Security.Cryptography;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Networking;
using Kurunoki.Game.Online.RemoteAssets;

namespace Kurunoki.Services.RemoteAssets;

/// <summary>Downloads bundles one after the other into the cache, each checked against its catalogue entry before
/// it is kept, and reports the share of bytes done to the handle. The first failure ends it; what was kept stays.</summary>
internal sealed class BundleDownload(string address, IReadOnlyList<RemoteBundle> bundles, Func<RemoteBundle, string> cachePath, RemoteAssetHandle handle, Action done)
{
    private readonly long totalBytes = bundles.Sum(static b => b.Size);
    private long doneBytes;
    private int next;
    private HttpRequest? current;
    private bool aborted;

    public void Start() => Next();

    public void Abort()
    {
        aborted = true;
        current?.Dispose();
        current = null;
    }

    private void Next()
    {
        if (aborted)
        {
            return;
        }
        if (next == bundles.Count)
        {
            done();
            return;
        }
        var bundle = bundles[next];
        var url = address + string.Join('/', bundle.File.Split('/').Select(Uri.EscapeDataString));
        current = HttpRequest.Get(url);
        current.Timeout = DesktopRemoteAssets.RequestTimeout;
        // A longer answer than the catalogue says cannot be the bundle; it is not read to its end.
        current.MaxResponseBytes = Math.Max(1, bundle.Size);
        current.Completed += answer => Answered(bundle, answer);
        current.Send();
    }

    private void Answered(RemoteBundle bundle, HttpRequest answer)
    {
        current = null;
        if (aborted)
        {
            return;
        }
        if (answer.Result != RequestResult.Success)
        {
            Fail("The bundle \"" + bundle.Name + "\" could not be downloaded: " + answer.Error);
            return;
        }
        var bytes = answer.Data;
        if (bytes.LongLength != bundle.Size || Convert.ToHexStringLower(SHA256.HashData(bytes)) != bundle.Sha256)
        {
            Fail("The downloaded bundle \"" + bundle.Name + "\" does not match the catalogue (" + bytes.LongLength + " bytes); it is not kept.");
            return;
        }
        if (Keep(bundle, bytes) is { } error)
        {
            Fail("The bundle \"" + bundle.Name + "\" could not be kept: " + error);
            return;
        }
        doneBytes += bundle.Size;
        handle.ReportProgress(totalBytes == 0 ? 1f : doneBytes / (float)totalBytes);
        next++;
        Next();
    }

    /// <summary>Written beside its place and moved there, so a cut-off write never passes for a download.</summary>
    private string? Keep(RemoteBundle bundle, byte[] bytes)
    {
        var path = cachePath(bundle);
        var temporary = path + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private void Fail(string message)
    {
        EngineLog.Warning(DesktopRemoteAssets.LogTag + message);
        handle.Fail(new RemoteAssetException(message));
    }
}
