using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>The random draws of the decorations' and cats' scripts: <see cref="MyUtil.xGetRandom"/> unless a test
/// pins the draws to show one exact cycle.</summary>
public static class AnimRandom
{
    /// <summary>Replaces the draws while set; (min, max) in, a whole number from min to max out.</summary>
    internal static Func<int, int, int>? Override { get; set; }

    /// <summary>A whole number from min to max, both included.</summary>
    public static int Range(int min, int max) => Override?.Invoke(min, max) ?? MyUtil.xGetRandom(min, max);
}
