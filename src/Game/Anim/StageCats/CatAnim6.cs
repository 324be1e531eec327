namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 6: sits, starts (frame 2), then trembles in fright (frame 3), 7 s a cycle.</summary>
public sealed class CatAnim6() : ShakingStageCat(6);
