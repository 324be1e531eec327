namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 37: walks 30 units along its own x axis and back, 10 s a cycle.</summary>
public sealed class CatAnim37() : WalkingStageCat(37);
