namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 22: grooms: frames 1 to 4 and back over 15 s.</summary>
public sealed class CatAnim22() : FrameTableStageCat(22, StageCatTables.Groom, 1);
