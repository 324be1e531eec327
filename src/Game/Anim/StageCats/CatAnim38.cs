namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 38: walks 30 units along its own x axis and back, 10 s a cycle.</summary>
public sealed class CatAnim38() : WalkingStageCat(38);
