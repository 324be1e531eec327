namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 19: flicks: frames 2 and 3, 0.3 s each.</summary>
public sealed class CatAnim19() : FrameTableStageCat(19, StageCatTables.Flick, 10);
