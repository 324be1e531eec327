namespace Kurunoki.Game.Menu.Scrolling;

/// <summary>The resting limits of a scrolled content's y and the margin it may be pulled beyond them.</summary>
public readonly record struct ScrollLimits(float Min, float Max, float Outer);
