namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 30: yawns: frames 1, 2, 3, 2, 3, 1 over 9 s.</summary>
public sealed class CatAnim30() : FrameTableStageCat(30, StageCatTables.Yawn, 1);
