namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 5: sits, starts (frame 2), then trembles in fright (frame 3), 7 s a cycle.</summary>
public sealed class CatAnim5() : ShakingStageCat(5);
