namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 32: looks round: frames 1, 2, 3, 2, a second each.</summary>
public sealed class CatAnim32() : FrameTableStageCat(32, StageCatTables.Look, 1);
