namespace Kurunoki.Game.Anim.Horror;

/// <summary>Something rising from the well, appearing and fading as the eyes do.</summary>
public sealed class BgHorrorWellAnim : BgHorrorEyeAnim;
