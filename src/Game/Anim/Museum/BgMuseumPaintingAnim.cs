using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Museum;

/// <summary>The painting trembles on its nail.</summary>
public sealed class BgMuseumPaintingAnim() : ShakeLoopAnim(1, 2);
