namespace Kurunoki.Game.Stage.Pictures;

public static partial class StageClassRegistry
{
    // One line per class that is built, e.g. [nameof(BgCafeWalkCatAnim)] = Entry<BgCafeWalkCatAnim>(framesUsed: 3),
    private static readonly Dictionary<string, StageClass> Built = new(StringComparer.Ordinal)
    {
    };
}
