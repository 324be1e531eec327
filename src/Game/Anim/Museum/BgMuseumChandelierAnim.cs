using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Museum;

/// <summary>The chandelier rocks 2° each way, a second a swing.</summary>
public sealed class BgMuseumChandelierAnim() : RockAnim(2, 1);
