namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 20: flicks: frames 2 and 3, 0.3 s each.</summary>
public sealed class CatAnim20() : FrameTableStageCat(20, StageCatTables.Flick, 10);
