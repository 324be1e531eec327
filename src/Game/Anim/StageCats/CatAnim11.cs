namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 11: flips frames 1 and 2, half a second each.</summary>
public sealed class CatAnim11() : FrameTableStageCat(11, StageCatTables.HalfSeconds, 10);
