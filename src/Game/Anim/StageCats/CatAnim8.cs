namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 8: flips frames 1 and 2, half a second each.</summary>
public sealed class CatAnim8() : FrameTableStageCat(8, StageCatTables.HalfSeconds, 10);
