namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 14: stretches: frames 1, 2, 3, 2, 1 over 12 s.</summary>
public sealed class CatAnim14() : FrameTableStageCat(14, StageCatTables.Stretch, 1);
