using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raycasting;

namespace Kurunoki.Game.Framework.Clicks;

/// <summary>The click router's ray cast over the engine's: UI graphics, then 2D colliders, nearest first.</summary>
public sealed class RaycastHitProbe : IHitProbe
{
    private readonly List<RaycastHit> buffer = [];

    public void CastAll(Vector2 screenPixel, List<GameObject> hits)
    {
        ArgumentNullException.ThrowIfNull(hits);
        buffer.Clear();
        Raycaster.RaycastAll(screenPixel, buffer);
        foreach (var hit in buffer)
        {
            hits.Add(hit.GameObject);
        }
        buffer.Clear();
    }
}
