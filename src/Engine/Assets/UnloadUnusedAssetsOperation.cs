using Kurunoki.Engine.Timing;

namespace Kurunoki.Engine.Assets;

/// <summary>A requested release of the assets nothing references; yield it from a routine to wait until it ran.</summary>
public sealed class UnloadUnusedAssetsOperation : ICustomWait
{
    private readonly List<string> releasedTextures = [];
    private readonly List<string> releasedClips = [];

    internal UnloadUnusedAssetsOperation()
    {
    }

    public bool IsDone { get; private set; }

    /// <summary>The names of the textures (atlas pages) given back to the host, once done.</summary>
    public IReadOnlyList<string> ReleasedTextures => releasedTextures;

    /// <summary>The names of the clips given back to the host, once done.</summary>
    public IReadOnlyList<string> ReleasedClips => releasedClips;

    /// <summary>The pixel bytes of the released textures, once done.</summary>
    public long ReleasedTextureBytes { get; private set; }

    /// <summary>Whether the release ended with a compacting collection that gave the freed memory back.</summary>
    public bool Compacted { get; private set; }

    bool ICustomWait.KeepWaiting => !IsDone;

    internal void AddTexture(string name, long bytes)
    {
        releasedTextures.Add(name);
        ReleasedTextureBytes += bytes;
    }

    internal void MarkCompacted() => Compacted = true;

    internal void AddClip(string name) => releasedClips.Add(name);

    internal void CopyFrom(UnloadUnusedAssetsOperation other)
    {
        releasedTextures.AddRange(other.releasedTextures);
        releasedClips.AddRange(other.releasedClips);
        ReleasedTextureBytes += other.ReleasedTextureBytes;
        Compacted |= other.Compacted;
    }

    internal void Complete() => IsDone = true;
}
