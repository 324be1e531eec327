using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.UI;

/// <summary>Something a canvas draws in its object's rectangle: an image or a text. Drawn in hierarchy order
/// (a parent before its children) and hit by the ray cast in the reverse order when <see cref="RaycastTarget"/> is set.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Straight-alpha colour; canvas groups above multiply their alpha into it when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the ray cast can hit it (decorations and labels over buttons turn it off).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The nearest enabled canvas at or above this object.</summary>
    public Canvas? Canvas => Canvas.Of(Transform);

    /// <summary>The colour multiplier of a button's transition, kept apart from <see cref="Color"/>.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>The colour drawn: own colour, transition tint and the inherited group alpha.</summary>
    internal Color DrawColor(float groupAlpha)
    {
        var c = Color * Tint;
        return c with { A = c.A * groupAlpha };
    }

    internal abstract void Emit(DrawList list, RectTransform rect, float groupAlpha, UiScratch scratch);

    /// <summary>Whether a world point falls on the graphic (its rectangle, in the plane; a flat z scale is fine).</summary>
    internal virtual bool Contains(RectTransform rect, Vector2 world) => rect.ContainsWorldPoint(world);

    internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        Tint = Color.White;
    }
}
