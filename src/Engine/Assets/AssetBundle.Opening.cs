using Kurunoki.Engine.Assets.BundleFormat;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Assets;

public sealed partial class AssetBundle
{
    /// <summary>Opens a bundle file at once. A missing or corrupt file gives null and an error line naming the file.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        var archive = TryOpen(path, out var failure);
        if (archive is null)
        {
            EngineLog.Error(failure!);
            return null;
        }
        return new AssetBundle(archive);
    }

    /// <summary>Starts opening a bundle file; the request completes in a later frame (yield it from a routine,
    /// poll <see cref="AssetBundleCreateRequest.IsDone"/> or listen to its Completed event).
    /// A missing or corrupt file completes with a null bundle and an error line naming the file.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path)
    {
        var request = new AssetBundleCreateRequest(path);
        if (!EngineWorld.HasCurrent)
        {
            request.Complete(LoadFromFile(path));
            return request;
        }
        var world = EngineWorld.Current;
        var startFrame = world.Clock.FrameCount;
        // The file is read on a pool thread; the bundle is handed over on the game thread, never in the frame of the request.
        var opening = Task.Run(() => (Archive: TryOpen(path, out var failure), Failure: failure));
        void Finish()
        {
            if (world.Clock.FrameCount == startFrame)
            {
                world.Context.Post(Finish);
                return;
            }
            var (archive, failure) = opening.GetAwaiter().GetResult();
            if (archive is null)
            {
                EngineLog.Error(failure!);
                request.Complete(null);
                return;
            }
            request.Complete(new AssetBundle(archive));
        }
        world.Context.Post(Finish);
        return request;
    }

    private static BundleArchive? TryOpen(string path, out string? failure)
    {
        failure = null;
        if (string.IsNullOrEmpty(path))
        {
            failure = "AssetBundle cannot be loaded: no file path was given.";
            return null;
        }
        try
        {
            return BundleArchive.Open(path);
        }
        catch (BundleFormatException e)
        {
            failure = "AssetBundle cannot be loaded: " + e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException or ArgumentException)
        {
            failure = $"AssetBundle cannot be loaded: {path}: {e.Message}";
        }
        return null;
    }
}
