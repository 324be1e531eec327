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
}
