namespace Kurunoki.Engine.Raylib.Rendering;

/// <summary>The GPU surface of a render target; its pixels stay here until read back.</summary>
internal sealed class GpuTarget
{
    public Raylib_cs.RenderTexture2D Target;

    public bool Smooth;

    public int Width => Target.Texture.Width;

    public int Height => Target.Texture.Height;
}
