using System.Numerics;

namespace Kurunoki.Engine.Tweening;

/// <summary>The jump, punch and shake curves.</summary>
internal sealed partial class TweenerCore
{
    private Vector3[] shakePoints = [];
    private int shakePointCount;

    /// <summary>x and z go straight to the end on the eased timeline; y follows the same line plus hops that rise with
    /// out-quad and fall back the same way, two halves per hop.</summary>
    private Vector4 JumpAt(float p, float e)
    {
        if (p >= 1f)
        {
            return EndValue;
        }
        var value = StartValue + ((EndValue - StartValue) * e);
        var halves = 2 * JumpCount;
        var s = Math.Clamp(e, 0f, 1f) * halves;
        var half = (int)s;
        if (half < halves)
        {
            var f = s - half;
            var rise = (half & 1) == 0 ? f : 1f - f;
            value.Y += JumpHeight * Easing.Evaluate(Ease.OutQuad, rise);
        }
        return value;
    }

    /// <summary>A sine swing along the strength vector that dies out linearly; swings to the far side are scaled by
    /// the elasticity (0: only towards the strength, 1: as far each way).</summary>
    private Vector3 PunchOffset(float e)
    {
        var halfSwings = Math.Max(1, Vibrato);
        var swing = MathF.Sin(MathF.PI * halfSwings * e);
        if (swing < 0f)
        {
            swing *= Elasticity;
        }
        return Strength * ((1f - e) * swing);
    }

    private Vector3 ShakeOffset(float e)
    {
        var segments = shakePointCount - 1;
        if (segments < 1)
        {
            return Vector3.Zero;
        }
        var s = Math.Clamp(e, 0f, 1f) * segments;
        var i = Math.Min((int)s, segments - 1);
        return Vector3.Lerp(shakePoints[i], shakePoints[i + 1], s - i);
    }

    private Vector4 Snap(Vector4 v) => Snapping
        ? new Vector4(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z), v.W)
        : v;

    /// <summary>Random points around the start, each roughly opposite the one before (the randomness, in degrees,
    /// turns it off that line), weaker towards the end when fading out; the first and last points are the start itself.</summary>
    private void ReturnShakePath()
    {
        if (shakePoints.Length > 0)
        {
            Manager.ReturnShakePath(shakePoints);
            shakePoints = [];
        }
    }

    private void BuildShakePath()
    {
        var segments = Math.Max(2, (int)MathF.Round(Vibrato * Duration));
        shakePointCount = segments + 1;
        if (shakePoints.Length < shakePointCount)
        {
            ReturnShakePath();
            shakePoints = Manager.RentShakePath(shakePointCount);
        }
        var random = Manager.Random;
        var angle = random.NextSingle() * 360f;
        shakePoints[0] = Vector3.Zero;
        for (var i = 1; i < segments; i++)
        {
            if (i > 1)
            {
                angle += 180f + (((random.NextSingle() * 2f) - 1f) * Randomness);
            }
            var fade = FadeOut ? (segments - i + 1f) / segments : 1f;
            var radians = angle * (MathF.PI / 180f);
            var depth = ((i & 1) == 1 ? 1f : -1f) * (0.5f + (0.5f * random.NextSingle()));
            shakePoints[i] = new Vector3(MathF.Cos(radians) * Strength.X, MathF.Sin(radians) * Strength.Y, depth * Strength.Z) * fade;
        }
        shakePoints[segments] = Vector3.Zero;
    }
}
