/*
 * Changes single components of a transform's vector properties, which hand out Vector3 values that
 * cannot be edited in place. Each one-component method therefore reads the property into a local
 * copy, changes one field and assigns the whole vector back. The three-component setters only
 * write, while the three-component adders read and then write. The same pattern repeats for
 * Position, LocalPosition, LocalScale, EulerAngles and LocalEulerAngles, and no method keeps state
 * or checks for a null transform.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Util.Extensions;

/// <summary>Component-wise setters and adders of a transform's position, scale and Euler angles; a one-component
/// form keeps the other two components of the property as read at the call.</summary>
public static class TransformExtensions
{
    /// <summary>
    /// Replaces the whole vector in one write, without reading the old one; prefer it to three
    /// one-component calls, which make three reads and three writes.
    /// </summary>
    public static void SetPosition(this Transform transform, float x, float y, float z) => transform.Position = new Vector3(x, y, z);

    public static void SetPositionX(this Transform transform, float x)
    {
        var v = transform.Position;
        v.X = x;
        // Vector3 is a struct, so v is a copy; without this assignment the transform would stay as
        // it was.
        transform.Position = v;
    }

    public static void SetPositionY(this Transform transform, float y)
    {
        var v = transform.Position;
        v.Y = y;
        transform.Position = v;
    }

    public static void SetPositionZ(this Transform transform, float z)
    {
        var v = transform.Position;
        v.Z = z;
        transform.Position = v;
    }

    /// <summary>
    /// The compound assignment reads the property once and writes it once, even when all three
    /// offsets are zero.
    /// </summary>
    public static void AddPosition(this Transform transform, float x, float y, float z) => transform.Position += new Vector3(x, y, z);

    /// <summary>
    /// From (1, 2, 3), adding 5 gives (6, 2, 3).
    /// </summary>
    public static void AddPositionX(this Transform transform, float x)
    {
        var v = transform.Position;
        v.X += x;
        transform.Position = v;
    }

    public static void AddPositionY(this Transform transform, float y)
    {
        var v = transform.Position;
        v.Y += y;
        transform.Position = v;
    }

    public static void AddPositionZ(this Transform transform, float z)
    {
        var v = transform.Position;
        v.Z += z;
        transform.Position = v;
    }

    /// <summary>
    /// Works on LocalPosition throughout this group; Position is neither read nor written directly.
    /// </summary>
    public static void SetLocalPosition(this Transform transform, float x, float y, float z) => transform.LocalPosition = new Vector3(x, y, z);

    public static void SetLocalPositionX(this Transform transform, float x)
    {
        var v = transform.LocalPosition;
        v.X = x;
        transform.LocalPosition = v;
    }

    public static void SetLocalPositionY(this Transform transform, float y)
    {
        var v = transform.LocalPosition;
        v.Y = y;
        transform.LocalPosition = v;
    }

    /// <summary>
    /// From (1, 2, 3), setting 9 gives (1, 2, 9).
    /// </summary>
    public static void SetLocalPositionZ(this Transform transform, float z)
    {
        var v = transform.LocalPosition;
        v.Z = z;
        transform.LocalPosition = v;
    }

    /// <summary>
    /// Offsets are added to LocalPosition component by component, with no rotation or scale applied
    /// to them here.
    /// </summary>
    public static void AddLocalPosition(this Transform transform, float x, float y, float z) => transform.LocalPosition += new Vector3(x, y, z);

    public static void AddLocalPositionX(this Transform transform, float x)
    {
        var v = transform.LocalPosition;
        v.X += x;
        transform.LocalPosition = v;
    }

    public static void AddLocalPositionY(this Transform transform, float y)
    {
        var v = transform.LocalPosition;
        v.Y += y;
        transform.LocalPosition = v;
    }

    /// <summary>
    /// A negative z moves the value down; no limit is applied to the result.
    /// </summary>
    public static void AddLocalPositionZ(this Transform transform, float z)
    {
        var v = transform.LocalPosition;
        v.Z += z;
        transform.LocalPosition = v;
    }

    /// <summary>
    /// Takes the three factors as given; zero and negative values are passed on unchanged.
    /// </summary>
    public static void SetLocalScale(this Transform transform, float x, float y, float z) => transform.LocalScale = new Vector3(x, y, z);

    public static void SetLocalScaleX(this Transform transform, float x)
    {
        var v = transform.LocalScale;
        v.X = x;
        transform.LocalScale = v;
    }

    /// <summary>
    /// Changes y alone, so a scale that was uniform stops being so unless x and z are set to match.
    /// </summary>
    public static void SetLocalScaleY(this Transform transform, float y)
    {
        var v = transform.LocalScale;
        v.Y = y;
        transform.LocalScale = v;
    }

    public static void SetLocalScaleZ(this Transform transform, float z)
    {
        var v = transform.LocalScale;
        v.Z = z;
        transform.LocalScale = v;
    }

    /// <summary>
    /// Adds to the scale and does not multiply it: (2, 2, 2) with 0.5 for each component becomes
    /// (2.5, 2.5, 2.5), not (1, 1, 1).
    /// </summary>
    public static void AddLocalScale(this Transform transform, float x, float y, float z) => transform.LocalScale += new Vector3(x, y, z);

    public static void AddLocalScaleX(this Transform transform, float x)
    {
        var v = transform.LocalScale;
        v.X += x;
        transform.LocalScale = v;
    }

    public static void AddLocalScaleY(this Transform transform, float y)
    {
        var v = transform.LocalScale;
        v.Y += y;
        transform.LocalScale = v;
    }

    /// <summary>
    /// Repeated calls add up linearly: from 1, three calls with 0.1 give about 1.3, and a large
    /// enough negative amount takes the scale below zero.
    /// </summary>
    public static void AddLocalScaleZ(this Transform transform, float z)
    {
        var v = transform.LocalScale;
        v.Z += z;
        transform.LocalScale = v;
    }

    /// <summary>
    /// Passes the angles on without wrapping or clamping them; any such treatment is left to the
    /// property.
    /// </summary>
    public static void SetEulerAngles(this Transform transform, float x, float y, float z) => transform.EulerAngles = new Vector3(x, y, z);

    /// <summary>
    /// The y and z angles written back are those the getter returned at this call, so the result
    /// depends on how the property reports its angles.
    /// </summary>
    public static void SetEulerAnglesX(this Transform transform, float x)
    {
        var v = transform.EulerAngles;
        v.X = x;
        transform.EulerAngles = v;
    }

    public static void SetEulerAnglesY(this Transform transform, float y)
    {
        var v = transform.EulerAngles;
        v.Y = y;
        transform.EulerAngles = v;
    }

    public static void SetEulerAnglesZ(this Transform transform, float z)
    {
        var v = transform.EulerAngles;
        v.Z = z;
        transform.EulerAngles = v;
    }

    /// <summary>
    /// Sums angles per component, which in general is not the same as applying one rotation after
    /// another.
    /// </summary>
    public static void AddEulerAngles(this Transform transform, float x, float y, float z) => transform.EulerAngles += new Vector3(x, y, z);

    /// <summary>
    /// No wrap at a full turn happens here: 350 plus 20 is assigned as 370.
    /// </summary>
    public static void AddEulerAnglesX(this Transform transform, float x)
    {
        var v = transform.EulerAngles;
        v.X += x;
        transform.EulerAngles = v;
    }

    public static void AddEulerAnglesY(this Transform transform, float y)
    {
        var v = transform.EulerAngles;
        v.Y += y;
        transform.EulerAngles = v;
    }

    public static void AddEulerAnglesZ(this Transform transform, float z)
    {
        var v = transform.EulerAngles;
        v.Z += z;
        transform.EulerAngles = v;
    }

    /// <summary>
    /// Writes LocalEulerAngles in one assignment, so no angle read back from the transform enters
    /// the result.
    /// </summary>
    public static void SetLocalEulerAngles(this Transform transform, float x, float y, float z) => transform.LocalEulerAngles = new Vector3(x, y, z);

    public static void SetLocalEulerAnglesX(this Transform transform, float x)
    {
        var v = transform.LocalEulerAngles;
        v.X = x;
        transform.LocalEulerAngles = v;
    }

    public static void SetLocalEulerAnglesY(this Transform transform, float y)
    {
        var v = transform.LocalEulerAngles;
        v.Y = y;
        transform.LocalEulerAngles = v;
    }

    /// <summary>
    /// Reads and writes LocalEulerAngles only; mixing it with EulerAngles in the copy would carry x
    /// and y over from the other property.
    /// </summary>
    public static void SetLocalEulerAnglesZ(this Transform transform, float z)
    {
        var v = transform.LocalEulerAngles;
        v.Z = z;
        transform.LocalEulerAngles = v;
    }

    /// <summary>
    /// Starts from the angles as the property reports them now, not from those last assigned by a
    /// caller.
    /// </summary>
    public static void AddLocalEulerAngles(this Transform transform, float x, float y, float z) => transform.LocalEulerAngles += new Vector3(x, y, z);

    public static void AddLocalEulerAnglesX(this Transform transform, float x)
    {
        var v = transform.LocalEulerAngles;
        v.X += x;
        transform.LocalEulerAngles = v;
    }

    public static void AddLocalEulerAnglesY(this Transform transform, float y)
    {
        var v = transform.LocalEulerAngles;
        v.Y += y;
        transform.LocalEulerAngles = v;
    }

    /// <summary>
    /// From (10, 20, 30), adding -45 assigns (10, 20, -15); the negative angle is passed on as it
    /// is.
    /// </summary>
    public static void AddLocalEulerAnglesZ(this Transform transform, float z)
    {
        var v = transform.LocalEulerAngles;
        v.Z += z;
        transform.LocalEulerAngles = v;
    }
}
