namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 12: flips frames 1 and 2, half a second each.</summary>
public sealed class CatAnim12() : FrameTableStageCat(12, StageCatTables.HalfSeconds, 10);
