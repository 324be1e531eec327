namespace Kurunoki.Game.Stage.Pictures;

public static partial class StageClassRegistry
{
    // A property, not a field: the merged table is built from it while the class initialises.
    private static (string Name, StageClass Entry)[] BuiltAliceToForest =>
    [
    ];
}
