using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Zoo;

/// <summary>The penguin rocks 2° each way, a second a swing.</summary>
public sealed class BgZooPenguinAnim() : RockAnim(2, 1);
