namespace Kurunoki.Engine.Raylib.Rendering;

/// <summary>The uploaded copy of a CPU texture.</summary>
internal sealed class GpuTexture
{
    public Raylib_cs.Texture2D Texture;

    public bool Smooth;
}
