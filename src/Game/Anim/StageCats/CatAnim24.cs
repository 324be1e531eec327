namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 24: grooms: frames 1 to 4 and back over 15 s.</summary>
public sealed class CatAnim24() : FrameTableStageCat(24, StageCatTables.Groom, 1);
