namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 29: yawns: frames 1, 2, 3, 2, 3, 1 over 9 s.</summary>
public sealed class CatAnim29() : FrameTableStageCat(29, StageCatTables.Yawn, 1);
