using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>The bob of a part other than the decoration itself: its stored position + 10·cos T upwards, every update.</summary>
public static class UpDownBob
{
    public const float Amplitude = 10f;

    public static void Apply(Transform? part, Vector2 rest)
    {
        if (part.IsAlive())
        {
            part.LocalPosition = BgMotions.Bob(rest, Amplitude, Time.TimeSinceStart);
        }
    }
}
