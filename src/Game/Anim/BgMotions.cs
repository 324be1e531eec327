using System.Numerics;

namespace Kurunoki.Game.Anim;

/// <summary>The per-frame positions of the decorations' motions, from a rest position and a time in seconds
/// used as an angle in radians; z is always 0.</summary>
public static class BgMotions
{
    public static Vector3 Bob(Vector2 rest, float amplitude, float time) => new(rest.X, rest.Y + (amplitude * MathF.Cos(time)), 0f);

    public static Vector3 Sway(Vector2 rest, float amplitude, bool cosine, float time) =>
        new(rest.X + (amplitude * (cosine ? MathF.Cos(time) : MathF.Sin(time))), rest.Y, 0f);

    public static Vector3 Orbit(Vector2 rest, float amplitudeX, float amplitudeY, float time) =>
        new(rest.X + (amplitudeX * MathF.Sin(time)), rest.Y + (amplitudeY * MathF.Cos(time)), 0f);

    public static Vector3 Jitter(Vector2 rest, float amplitude, int count)
    {
        var d = amplitude * MathF.Sin(count);
        return new Vector3(rest.X + d, rest.Y + d, 0f);
    }
}
