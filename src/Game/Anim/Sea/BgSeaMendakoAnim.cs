using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Sea;

/// <summary>The little octopus sways 5 units sideways.</summary>
public sealed class BgSeaMendakoAnim() : SwayAnim(5, cosine: true);
