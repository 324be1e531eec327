namespace Kurunoki.Game.Anim.StageCats;

/// <summary>Stage cat 39: walks 30 units along its own x axis and back, 10 s a cycle.</summary>
public sealed class CatAnim39() : WalkingStageCat(39);
