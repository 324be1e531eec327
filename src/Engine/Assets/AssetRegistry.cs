using System.Diagnostics;
using System.Runtime;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Assets;

/// <summary>A world's opened bundles and its requested releases of unused assets. A release runs at the end of a
/// frame once no scene load that may activate is still waiting, so the scene being left is gone by then and the
/// one coming in already holds what it uses.</summary>
internal sealed class AssetRegistry
{
    private readonly List<AssetBundle> bundles = [];
    private readonly List<UnloadUnusedAssetsOperation> requests = [];

    public int BundleCount => bundles.Count;

    public void Add(AssetBundle bundle) => bundles.Add(bundle);

    public void Remove(AssetBundle bundle) => bundles.Remove(bundle);

    public UnloadUnusedAssetsOperation Request()
    {
        var operation = new UnloadUnusedAssetsOperation();
        requests.Add(operation);
        return operation;
    }

    /// <summary>At the end of a frame: runs the requested releases, once for all of them.</summary>
    public void RunRequested(EngineWorld world)
    {
        if (requests.Count == 0 || world.Scenes.HasActivationPending)
        {
            return;
        }
        var result = Release(world);
        foreach (var request in requests)
        {
            request.CopyFrom(result);
            request.Complete();
        }
        requests.Clear();
    }

    private UnloadUnusedAssetsOperation Release(EngineWorld world)
    {
        var result = new UnloadUnusedAssetsOperation();
        if (bundles.Count == 0)
        {
            return result;
        }
        var started = Stopwatch.GetTimestamp();
        var inUse = AssetReferenceWalk.Run(world);
        for (var i = bundles.Count - 1; i >= 0; i--)
        {
            var bundle = bundles[i];
            bundle.ReleaseUnused(inUse, world.Host, result);
            // A closed bundle cannot decode again; once it holds nothing it is forgotten.
            if (!bundle.IsOpen && !bundle.HoldsDecodedAssets)
            {
                bundles.RemoveAt(i);
            }
        }
        if (result.ReleasedTextureBytes >= CompactAfterBytes)
        {
            CompactHeap();
            result.MarkCompacted();
        }
        EngineLog.Debug($"Resources: released {result.ReleasedTextures.Count} textures ({result.ReleasedTextureBytes / 1048576.0:F1} MB) and {result.ReleasedClips.Count} clips that nothing references{(result.Compacted ? ", heap compacted" : "")} ({Stopwatch.GetElapsedTime(started).TotalMilliseconds:F1} ms).");
        return result;
    }

    /// <summary>Released pages are large objects; the collector keeps their memory committed for reuse, so a
    /// stage visited once would keep its pages' worth of memory for the rest of the run. After a release this large
    /// one compacting collection gives it back (tens of milliseconds, behind the scene change's fader).</summary>
    internal const long CompactAfterBytes = 16L * 1024 * 1024;

    private static void CompactHeap()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    public void Clear()
    {
        bundles.Clear();
        requests.Clear();
    }
}
