namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 27: runs on the spot: frames 1 to 4, 0.2 s each.</summary>
public sealed class CatAnim27() : FrameTableStageCat(27, StageCatTables.Run, 10);
