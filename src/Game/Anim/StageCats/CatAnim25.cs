namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 25: runs on the spot: frames 1 to 4, 0.2 s each.</summary>
public sealed class CatAnim25() : FrameTableStageCat(25, StageCatTables.Run, 10);
