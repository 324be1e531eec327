namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 36: dozes: frame 2 for 6 s, frame 1 for 6 s.</summary>
public sealed class CatAnim36() : FrameTableStageCat(36, StageCatTables.Doze, 1);
