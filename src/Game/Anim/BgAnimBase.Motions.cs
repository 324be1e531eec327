using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Anim;

// Per-frame motions: an absolute position from the rest position and the game time, so nothing drifts and a
// stopped clock holds the decoration where it is. Call one after the base step in AnimUpdate.
public partial class BgAnimBase
{
    private int jitterCount;

    /// <summary>(x0, y0 + A·cos T).</summary>
    protected void Bob(float amplitude) => SetLocal(BgMotions.Bob(rectTransLocalPos, amplitude, Time.TimeSinceStart));

    /// <summary>(x0 + A·sin T, y0), or with cosine (x0 + A·cos T, y0).</summary>
    protected void Sway(float amplitude, bool cosine = false) => SetLocal(BgMotions.Sway(rectTransLocalPos, amplitude, cosine, Time.TimeSinceStart));

    /// <summary>(x0 + Ax·sin T, y0 + Ay·cos T).</summary>
    protected void Orbit(float amplitudeX, float amplitudeY) => SetLocal(BgMotions.Orbit(rectTransLocalPos, amplitudeX, amplitudeY, Time.TimeSinceStart));

    /// <summary>One more step of the counter n, then (x0 + d, y0 + d) with d = A·sin n.</summary>
    protected void Jitter(float amplitude)
    {
        jitterCount++;
        SetLocal(BgMotions.Jitter(rectTransLocalPos, amplitude, jitterCount));
    }

    private void SetLocal(Vector3 position)
    {
        if (rectTrans.IsAlive())
        {
            rectTrans.LocalPosition = position;
        }
    }
}
