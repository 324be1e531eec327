using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.UI;

/// <summary>Buffers reused while canvases are drawn, so building meshes allocates nothing per frame.</summary>
internal sealed class UiScratch
{
    public VertexHelper Helper { get; } = new();

    public List<UIVertex> Stream { get; } = new(54);

    public MeshVertex[] Vertices { get; set; } = new MeshVertex[54];
}
