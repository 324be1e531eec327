namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 18: kneads: frames 2 and 3, a second each.</summary>
public sealed class CatAnim18() : FrameTableStageCat(18, StageCatTables.Knead, 1);
