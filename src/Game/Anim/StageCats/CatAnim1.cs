namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 1: blinks: frames 2 and 3, a quarter second each.</summary>
public sealed class CatAnim1() : FrameTableStageCat(1, StageCatTables.Blink, 20);
