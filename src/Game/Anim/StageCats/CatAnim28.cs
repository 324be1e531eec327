namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 28: yawns: frames 1, 2, 3, 2, 3, 1 over 9 s.</summary>
public sealed class CatAnim28() : FrameTableStageCat(28, StageCatTables.Yawn, 1);
