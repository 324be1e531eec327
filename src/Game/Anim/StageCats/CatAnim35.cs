namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 35: dozes: frame 2 for 6 s, frame 1 for 6 s.</summary>
public sealed class CatAnim35() : FrameTableStageCat(35, StageCatTables.Doze, 1);
