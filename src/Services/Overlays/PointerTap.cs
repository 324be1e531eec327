using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raycasting;

namespace Kurunoki.Services.Overlays;

/// <summary>Taps on an overlay's own objects: pointer 0 goes down and comes up over the same front-most ray-cast
/// target. Polled once a frame by the overlay; the game's click router stops at the overlay, which it does not know.</summary>
internal sealed class PointerTap
{
    private readonly List<RaycastHit> hits = [];
    private GameObject? downOn;

    /// <summary>The object tapped this frame, or none.</summary>
    public GameObject? Poll()
    {
        if (Input.GetMouseButtonDown(0))
        {
            downOn = FrontHit();
        }
        if (!Input.GetMouseButtonUp(0))
        {
            return null;
        }
        var upOn = FrontHit();
        var tapped = downOn is not null && ReferenceEquals(upOn, downOn) ? upOn : null;
        downOn = null;
        return tapped;
    }

    /// <summary>Whether <paramref name="hit"/> is <paramref name="target"/> or lies inside it.</summary>
    public static bool IsWithin(GameObject? hit, GameObject? target)
    {
        if (hit is null || target is null)
        {
            return false;
        }
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.GameObject, target))
            {
                return true;
            }
        }
        return false;
    }

    private GameObject? FrontHit()
    {
        Raycaster.RaycastAll(Input.MousePosition, hits);
        var front = hits.Count > 0 ? hits[0].GameObject : null;
        hits.Clear();
        return front;
    }
}
