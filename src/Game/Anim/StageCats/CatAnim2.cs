namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 2: blinks: frames 2 and 3, a quarter second each.</summary>
public sealed class CatAnim2() : FrameTableStageCat(2, StageCatTables.Blink, 20);
