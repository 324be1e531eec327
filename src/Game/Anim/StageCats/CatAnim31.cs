namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 31: looks round: frames 1, 2, 3, 2, a second each.</summary>
public sealed class CatAnim31() : FrameTableStageCat(31, StageCatTables.Look, 1);
