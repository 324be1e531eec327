/*
 * Moves tween values between a Vector4 and the place they live, chosen by the core's
 * TweenProperty. Get reads the current value and Set writes a new one, and the two switches must
 * agree on how each property is packed. Float, Int, Vector2, Vector3 and Color go through the
 * delegates in Getter and Setter; the other properties cast Target to its component type.
 * Properties that cover one part of a larger value, such as an axis or an alpha, carry it in X,
 * and Set merges it into the value the target holds at that moment.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;

namespace Kurunoki.Engine.Tweening;

/// <summary>Reads and writes the tweened property of a target. Every value travels as a Vector4
/// (a float in X, a vector in XY or XYZ, a colour as RGBA), so a tweener needs no per-type closure.</summary>
internal static class TweenAccess
{
    /// <summary>
    /// Picks out the two properties whose three components are Euler angles in degrees, as opposed
    /// to positions or scales that also fill XYZ.
    /// </summary>
    internal static bool IsRotation(TweenProperty property) =>
        property is TweenProperty.EulerAngles or TweenProperty.LocalEulerAngles;

    /// <summary>
    /// Unused components are filled with zero. The delegate or component type must match the
    /// property, or the cast throws InvalidCastException. An int is widened to float, which is
    /// exact for whole numbers up to 16,777,216 either side of zero.
    /// </summary>
    internal static Vector4 Get(TweenerCore core)
    {
        // The five delegate properties ignore the target, so it may be null or any object for
        // them; the component properties need it.
        var target = core.Target;
        return core.Property switch
        {
            TweenProperty.Float => new Vector4(((Func<float>)core.Getter!)(), 0f, 0f, 0f),
            TweenProperty.Int => new Vector4(((Func<int>)core.Getter!)(), 0f, 0f, 0f),
            TweenProperty.Vector2 => new Vector4(((Func<Vector2>)core.Getter!)(), 0f, 0f),
            TweenProperty.Vector3 => new Vector4(((Func<Vector3>)core.Getter!)(), 0f),
            TweenProperty.Color => FromColor(((Func<Color>)core.Getter!)()),
            TweenProperty.Position => new Vector4(((Transform)target!).Position, 0f),
            TweenProperty.PositionX => new Vector4(((Transform)target!).Position.X, 0f, 0f, 0f),
            TweenProperty.PositionY => new Vector4(((Transform)target!).Position.Y, 0f, 0f, 0f),
            TweenProperty.PositionZ => new Vector4(((Transform)target!).Position.Z, 0f, 0f, 0f),
            TweenProperty.LocalPosition => new Vector4(((Transform)target!).LocalPosition, 0f),
            TweenProperty.LocalPositionX => new Vector4(((Transform)target!).LocalPosition.X, 0f, 0f, 0f),
            TweenProperty.LocalPositionY => new Vector4(((Transform)target!).LocalPosition.Y, 0f, 0f, 0f),
            TweenProperty.LocalPositionZ => new Vector4(((Transform)target!).LocalPosition.Z, 0f, 0f, 0f),
            TweenProperty.AnchoredPosition => new Vector4(((RectTransform)target!).AnchoredPosition, 0f, 0f),
            TweenProperty.AnchoredPositionX => new Vector4(((RectTransform)target!).AnchoredPosition.X, 0f, 0f, 0f),
            TweenProperty.AnchoredPositionY => new Vector4(((RectTransform)target!).AnchoredPosition.Y, 0f, 0f, 0f),
            TweenProperty.EulerAngles => new Vector4(((Transform)target!).EulerAngles, 0f),
            TweenProperty.LocalEulerAngles => new Vector4(((Transform)target!).LocalEulerAngles, 0f),
            TweenProperty.LocalScale => new Vector4(((Transform)target!).LocalScale, 0f),
            TweenProperty.LocalScaleX => new Vector4(((Transform)target!).LocalScale.X, 0f, 0f, 0f),
            TweenProperty.LocalScaleY => new Vector4(((Transform)target!).LocalScale.Y, 0f, 0f, 0f),
            TweenProperty.SpriteColor => FromColor(((SpriteRenderer)target!).Color),
            TweenProperty.SpriteAlpha => new Vector4(((SpriteRenderer)target!).Color.A, 0f, 0f, 0f),
            TweenProperty.GraphicColor => FromColor(((Graphic)target!).Color),
            TweenProperty.GraphicAlpha => new Vector4(((Graphic)target!).Color.A, 0f, 0f, 0f),
            TweenProperty.CanvasGroupAlpha => new Vector4(((CanvasGroup)target!).Alpha, 0f, 0f, 0f),
            _ => throw new InvalidOperationException("Unknown tween property " + core.Property + "."),
        };
    }

    /// <summary>
    /// Writes a value packed the way Get packs it. Components that the property does not use are
    /// ignored, so a float tween looks at X only.
    /// </summary>
    internal static void Set(TweenerCore core, Vector4 v)
    {
        var target = core.Target;
        switch (core.Property)
        {
            case TweenProperty.Float:
                ((Action<float>)core.Setter!)(v.X);
                break;
            // Rounds to the nearest int with halves going outward: 2.5 gives 3 and -2.5 gives -3.
            // A bare cast would cut 2.9 down to 2, so the end value would show up only at the very
            // end.
            case TweenProperty.Int:
                ((Action<int>)core.Setter!)((int)MathF.Round(v.X, MidpointRounding.AwayFromZero));
                break;
            case TweenProperty.Vector2:
                ((Action<Vector2>)core.Setter!)(new Vector2(v.X, v.Y));
                break;
            case TweenProperty.Vector3:
                ((Action<Vector3>)core.Setter!)(new Vector3(v.X, v.Y, v.Z));
                break;
            case TweenProperty.Color:
                ((Action<Color>)core.Setter!)(ToColor(v));
                break;
            case TweenProperty.Position:
                ((Transform)target!).Position = new Vector3(v.X, v.Y, v.Z);
                break;
            // The three axes share one body, which relies on PositionX, PositionY and PositionZ
            // having consecutive enum values in that order.
            case TweenProperty.PositionX:
            case TweenProperty.PositionY:
            case TweenProperty.PositionZ:
                {
                    var t = (Transform)target!;
                    // Subtracting PositionX gives the axis index: PositionY gives 1, so v.X lands
                    // in Y while X and Z come from the current position. The whole vector is
                    // assigned back because WithAxis changes only a copy.
                    t.Position = WithAxis(t.Position, core.Property - TweenProperty.PositionX, v.X);
                    break;
                }
            case TweenProperty.LocalPosition:
                ((Transform)target!).LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalPositionX:
            case TweenProperty.LocalPositionY:
            case TweenProperty.LocalPositionZ:
                {
                    var t = (Transform)target!;
                    // Counts from LocalPositionX, not PositionX; with the wrong base the index
                    // would fall outside 0 to 2 or pick another axis.
                    t.LocalPosition = WithAxis(t.LocalPosition, core.Property - TweenProperty.LocalPositionX, v.X);
                    break;
                }
            case TweenProperty.AnchoredPosition:
                ((RectTransform)target!).AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            // X comes from the tween and Y is read afresh, so a separate tween of Y is not undone
            // by this write.
            case TweenProperty.AnchoredPositionX:
                {
                    var r = (RectTransform)target!;
                    r.AnchoredPosition = new Vector2(v.X, r.AnchoredPosition.Y);
                    break;
                }
            case TweenProperty.AnchoredPositionY:
                {
                    var r = (RectTransform)target!;
                    // The new Y is in v.X, as for any single-number property; v.Y is just the zero
                    // filler.
                    r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, v.X);
                    break;
                }
            // The angles are written as they come, with no wrapping here: 370 is handed to the
            // transform as 370.
            case TweenProperty.EulerAngles:
                ((Transform)target!).EulerAngles = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalEulerAngles:
                ((Transform)target!).LocalEulerAngles = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalScale:
                ((Transform)target!).LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalScaleX:
            case TweenProperty.LocalScaleY:
                {
                    var t = (Transform)target!;
                    // Only X and Y have a scale case, so the index is 0 or 1 and Z is carried over
                    // unchanged.
                    t.LocalScale = WithAxis(t.LocalScale, core.Property - TweenProperty.LocalScaleX, v.X);
                    break;
                }
            case TweenProperty.SpriteColor:
                ((SpriteRenderer)target!).Color = ToColor(v);
                break;
            case TweenProperty.SpriteAlpha:
                {
                    var s = (SpriteRenderer)target!;
                    // The copy takes red, green and blue from the current colour, so a tint set
                    // while the alpha tween runs survives. The alpha is not clamped here.
                    s.Color = s.Color with { A = v.X };
                    break;
                }
            case TweenProperty.GraphicColor:
                ((Graphic)target!).Color = ToColor(v);
                break;
            case TweenProperty.GraphicAlpha:
                {
                    var g = (Graphic)target!;
                    g.Color = g.Color with { A = v.X };
                    break;
                }
            case TweenProperty.CanvasGroupAlpha:
                ((CanvasGroup)target!).Alpha = v.X;
                break;
            // A property without a case throws, as it does in Get, so a new one needs a case in
            // both switches.
            default:
                throw new InvalidOperationException("Unknown tween property " + core.Property + ".");
        }
    }

    /// <summary>
    /// Channels keep the order R, G, B, A in X, Y, Z, W, unscaled and unclamped. ToColor undoes
    /// this exactly, and SpriteTweenExtensions packs its end colour here so that it matches what
    /// Get returns.
    /// </summary>
    internal static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    internal static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// Replaces one component and returns the result; the vector is passed by value, so the
    /// caller's own stays as it was.
    /// </summary>
    private static Vector3 WithAxis(Vector3 v, int axis, float value)
    {
        switch (axis)
        {
            case 0:
                v.X = value;
                break;
            case 1:
                v.Y = value;
                break;
            // Takes index 2, and would take any other index too, so callers must pass 0 to 2.
            default:
                v.Z = value;
                break;
        }
        return v;
    }
}
