namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 21: flicks: frames 2 and 3, 0.3 s each.</summary>
public sealed class CatAnim21() : FrameTableStageCat(21, StageCatTables.Flick, 10);
