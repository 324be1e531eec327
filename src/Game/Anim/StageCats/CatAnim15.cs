namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 15: stretches: frames 1, 2, 3, 2, 1 over 12 s.</summary>
public sealed class CatAnim15() : FrameTableStageCat(15, StageCatTables.Stretch, 1);
