namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 17: kneads: frames 2 and 3, a second each.</summary>
public sealed class CatAnim17() : FrameTableStageCat(17, StageCatTables.Knead, 1);
