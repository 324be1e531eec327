using System.Numerics;

namespace Kurunoki.Engine.Rendering;

/// <summary>One sortable thing of a frame: a sprite or a sorted drawable (a particle system, a whole canvas). Items persist from frame
/// to frame in their last sorted order; their keys are refreshed every frame.</summary>
internal struct DrawItem
{
    /// <summary>Sorting layer in the high half, order (offset to unsigned) in the low half.</summary>
    public long Rank;
    public float Z;
    public int Id;
    public DrawItemKind Kind;

    /// <summary>Whether it draws this frame (culled, empty or nested canvases do not).</summary>
    public bool Visible;

    /// <summary>For sprites: local to world with the flips, found while culling.</summary>
    public Matrix3x2 World;
    public object Source;

    public static long RankOf(int layer, int order) => ((long)layer << 32) | (uint)(order ^ int.MinValue);
}
