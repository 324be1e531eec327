using System.Numerics;

namespace Kurunoki.Engine.Objects;

public partial class Transform
{
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World Euler angles; only Z composes exactly in 2D, which is all the game rotates on screen.</summary>
    public Vector3 EulerAngles
    {
        get
        {
            var e = LocalEulerAngles;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                e += p.LocalEulerAngles;
            }
            return new Vector3(EulerMath.Wrap(e.X), EulerMath.Wrap(e.Y), EulerMath.Wrap(e.Z));
        }
        set
        {
            var parentAngles = Parent?.EulerAngles ?? Vector3.Zero;
            LocalEulerAngles = value - parentAngles;
        }
    }

    public Quaternion Rotation
    {
        get => EulerMath.ToQuaternion(EulerAngles);
        set => EulerAngles = EulerMath.ToEuler(value);
    }

    /// <summary>The product of the scales up the chain (rotation ignored), like a lossy scale.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                s *= p.LocalScale;
            }
            return s;
        }
    }

    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, LocalToWorldMatrix) is var r && r != Vector3.Zero ? r : Vector3.UnitX);

    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, LocalToWorldMatrix) is var u && u != Vector3.Zero ? u : Vector3.UnitY);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    /// <summary>World to local in the plane: uses the 2D part of the matrix, so a z scale of 0 (a pressed button,
    /// a decoration) never makes it fail. The z of the result is the world z less this transform's.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var m = LocalToWorldMatrix;
        if (!Affine2D.TryInvert(m, worldPoint.X, worldPoint.Y, out var x, out var y))
        {
            return new Vector3(float.NaN, float.NaN, worldPoint.Z - m.M43);
        }
        return new Vector3(x, y, worldPoint.Z - m.M43);
    }

    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(float zDegrees) => LocalEulerAngles += new Vector3(0, 0, zDegrees);
}
