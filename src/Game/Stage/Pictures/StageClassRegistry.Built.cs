namespace Kurunoki.Game.Stage.Pictures;

public static partial class StageClassRegistry
{
    // The built classes come in theme groups, one file each (StageClassRegistry.Built.<Group>.cs), so that the
    // groups grow apart. One line per class, e.g. (nameof(BgCafeWalkCatAnim), Entry<BgCafeWalkCatAnim>(framesUsed: 3)),
    private static readonly Dictionary<string, StageClass> Built = Merge(
        BuiltAliceToForest, BuiltFerrisWheelToHorror, BuiltMaturiToZoo, BuiltStageCats);

    private static Dictionary<string, StageClass> Merge(params (string Name, StageClass Entry)[][] groups)
    {
        var built = new Dictionary<string, StageClass>(StringComparer.Ordinal);
        foreach (var group in groups)
        {
            foreach (var (name, entry) in group)
            {
                // A name listed twice is a slip; the first line wins.
                built.TryAdd(name, entry);
            }
        }
        return built;
    }
}
