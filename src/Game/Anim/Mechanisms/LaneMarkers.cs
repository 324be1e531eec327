using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>Where a lane marker stands in the space a mover is placed in.</summary>
public static class LaneMarkers
{
    /// <summary>The marker's point in the mover's parent space (z 0). Markers usually share the mover's parent, and
    /// then this is their local position exactly; a mover that is a part of a bobbing decoration has the
    /// decoration as parent, and the marker is carried over through the world, so the crossing starts at the
    /// marker whatever the picture's pan and zoom.</summary>
    public static Vector3 InMoverSpace(Transform mover, Transform marker)
    {
        ArgumentNullException.ThrowIfNull(mover);
        ArgumentNullException.ThrowIfNull(marker);
        var point = mover.Parent is { } parent && !ReferenceEquals(parent, marker.Parent)
            ? parent.InverseTransformPoint(marker.Position)
            : marker.LocalPosition;
        return new Vector3(point.X, point.Y, 0f);
    }
}
