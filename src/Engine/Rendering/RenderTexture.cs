using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Rendering;

/// <summary>A render target. Its pixels live with the host until read back.</summary>
public sealed class RenderTexture : Texture2D
{
    public RenderTexture(int width, int height)
        : base(width, height)
    {
    }

    /// <summary>The target that reads go to (and a camera without its own target draws to), null for the screen.</summary>
    public static RenderTexture? Active { get; set; }

    /// <summary>Whether the target came from the temporary pool.</summary>
    public bool IsTemporary { get; internal set; }

    internal bool InPool { get; set; }

    /// <summary>A target of the size from the world's pool (a free one is reused); give it back with <see cref="ReleaseTemporary"/>.
    /// Its old pixels are not cleared.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0) =>
        EngineWorld.Current.Rendering.Temporaries.Get(width, height, depthBits);

    public static void ReleaseTemporary(RenderTexture texture) =>
        EngineWorld.Current.Rendering.Temporaries.Release(texture);
}
