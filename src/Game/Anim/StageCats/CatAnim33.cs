namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 33: looks round: frames 1, 2, 3, 2, a second each.</summary>
public sealed class CatAnim33() : FrameTableStageCat(33, StageCatTables.Look, 1);
