using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.UI;

/// <summary>A component that rewrites the vertices of the image on its object each time the image's mesh is built
/// (every frame it is drawn).</summary>
public abstract class BaseMeshEffect : Behaviour
{
    public abstract void ModifyMesh(VertexHelper vh);
}
