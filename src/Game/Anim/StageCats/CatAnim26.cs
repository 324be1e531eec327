namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 26: runs on the spot: frames 1 to 4, 0.2 s each.</summary>
public sealed class CatAnim26() : FrameTableStageCat(26, StageCatTables.Run, 10);
