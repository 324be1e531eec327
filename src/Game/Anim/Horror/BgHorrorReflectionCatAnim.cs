namespace Kurunoki.Game.Anim.Horror;

/// <summary>A cat's reflection in the mirror, appearing and fading as the eyes do.</summary>
public sealed class BgHorrorReflectionCatAnim : BgHorrorEyeAnim;
