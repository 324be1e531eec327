using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering;

/// <summary>A component the frame sorts with the sprites as one item and that then draws itself: a particle system,
/// or a canvas drawn whole. Rendering knows only this face of them, so it depends on neither.</summary>
internal interface ISortedDrawable : IRegistryMember
{
    /// <summary>The component itself: its transform gives the z and its instance id the last tie-break.</summary>
    Behaviour Component { get; }

    /// <summary>Whether it draws this frame (an empty particle system or a nested canvas does not).</summary>
    bool DrawsThisFrame { get; }

    int SortingOrder { get; }

    int ResolveLayer(SortingLayerTable table);

    /// <summary>Brings its layout up to date before it is drawn or hit tested.</summary>
    void LayOut();

    void Draw(DrawList list);
}
