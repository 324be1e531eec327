namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 13: stretches: frames 1, 2, 3, 2, 1 over 12 s.</summary>
public sealed class CatAnim13() : FrameTableStageCat(13, StageCatTables.Stretch, 1);
