namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 23: grooms: frames 1 to 4 and back over 15 s.</summary>
public sealed class CatAnim23() : FrameTableStageCat(23, StageCatTables.Groom, 1);
