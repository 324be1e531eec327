namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 34: dozes: frame 2 for 6 s, frame 1 for 6 s.</summary>
public sealed class CatAnim34() : FrameTableStageCat(34, StageCatTables.Doze, 1);
