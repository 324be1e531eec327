namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 10: flips frames 1 and 2, half a second each.</summary>
public sealed class CatAnim10() : FrameTableStageCat(10, StageCatTables.HalfSeconds, 10);
