namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 16: kneads: frames 2 and 3, a second each.</summary>
public sealed class CatAnim16() : FrameTableStageCat(16, StageCatTables.Knead, 1);
