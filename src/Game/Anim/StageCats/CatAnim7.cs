namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 7: flips frames 1 and 2, half a second each.</summary>
public sealed class CatAnim7() : FrameTableStageCat(7, StageCatTables.HalfSeconds, 10);
