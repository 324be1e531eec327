/*
 * Lends out temporary render targets and takes them back for reuse by exact size. A target is
 * either on loan or in the free list, and InPool records which. Get removes a match from the list
 * or creates a target; Release checks the target, appends it and evicts the oldest when too many
 * are free.
 */
using Kurunoki.Engine.Hosting;

namespace Kurunoki.Engine.Rendering;

/// <summary>Temporary render targets, reused by size. A few free ones are kept; more are handed back to the host.</summary>
internal sealed class RenderTexturePool
{
    public const int MaxFree = 8;

    private readonly IGameHost host;
    private readonly List<RenderTexture> free = [];

    public RenderTexturePool(IGameHost host)
    {
        this.host = host;
    }

    public int FreeCount => free.Count;

    /// <summary>
    /// Counts targets newly made by Get; reuse does not raise it, and eviction does not lower it.
    /// </summary>
    public int Created { get; private set; }

    public RenderTexture Get(int width, int height, int depthBits)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A temporary render target needs a positive size, not {width} x {height}.");
        }
        if (depthBits is not (0 or 16 or 24 or 32))
        {
            throw new ArgumentOutOfRangeException(nameof(depthBits), depthBits, "The depth buffer is 0, 16, 24 or 32 bits.");
        }
        // Searches from the end, so the most recently released match is taken first.
        for (var i = free.Count - 1; i >= 0; i--)
        {
            var candidate = free[i];
            if (candidate.Width == width && candidate.Height == height)
            {
                free.RemoveAt(i);
                candidate.InPool = false;
                return candidate;
            }
        }
        Created++;
        return new RenderTexture(width, height) { Name = $"temporary {width}x{height}", IsTemporary = true };
    }

    public void Release(RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!texture.IsTemporary)
        {
            throw new ArgumentException($"\"{texture.Name}\" was not taken from the temporary pool.", nameof(texture));
        }
        // A second release would list the target twice and let Get lend it to two callers at once.
        // Evicted targets keep the flag, so releasing one again also throws.
        if (texture.InPool)
        {
            throw new InvalidOperationException($"\"{texture.Name}\" has already been released.");
        }
        // Later reads go to the screen rather than to a target that may soon belong to another
        // caller.
        if (RenderTexture.Active == texture)
        {
            RenderTexture.Active = null;
        }
        texture.InPool = true;
        free.Add(texture);
        // Releases append, so index 0 is the oldest: the ninth free target pushes out the first.
        if (free.Count > MaxFree)
        {
            var oldest = free[0];
            free.RemoveAt(0);
            host.Renderer.Release(oldest);
        }
    }

    /// <summary>
    /// Hands back only the free targets; those on loan can still be released afterwards.
    /// </summary>
    public void Clear()
    {
        foreach (var texture in free)
        {
            host.Renderer.Release(texture);
        }
        free.Clear();
    }
}
