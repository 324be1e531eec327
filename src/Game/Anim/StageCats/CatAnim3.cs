namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 3: blinks: frames 2 and 3, a quarter second each.</summary>
public sealed class CatAnim3() : FrameTableStageCat(3, StageCatTables.Blink, 20);
