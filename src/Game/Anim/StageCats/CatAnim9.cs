namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 9: flips frames 1 and 2, half a second each.</summary>
public sealed class CatAnim9() : FrameTableStageCat(9, StageCatTables.HalfSeconds, 10);
