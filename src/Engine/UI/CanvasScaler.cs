using System.Numerics;
using Kurunoki.Engine.Layout;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.UI;

/// <summary>Gives a root canvas the logical display size: the reference (design) resolution fitted to the screen on
/// its matching side, the other side showing more, never letterboxed.</summary>
public sealed class CanvasScaler : Behaviour
{
    /// <summary>The default reference resolution: the design size.</summary>
    public static readonly Vector2 DesignResolution = DesignSize.AsVector;

    private Vector2 referenceResolution = DesignResolution;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The reference resolution must be positive on both sides.");
            }
            referenceResolution = value;
        }
    }

    /// <summary>The logical display in reference units for a screen: a screen at least as tall as the reference aspect
    /// keeps the reference width, a wider one keeps the reference height. A screen without size gives the reference.</summary>
    public static Vector2 LogicalSize(float screenWidth, float screenHeight, Vector2 reference) =>
        DesignFit.Of(reference, screenWidth, screenHeight).Display;

    protected override void OnEnable() => GetComponent<Canvas>()?.LayOutRoot();
}
