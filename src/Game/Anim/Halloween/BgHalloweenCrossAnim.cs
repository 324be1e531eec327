using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Halloween;

/// <summary>A grave cross that trembles: a 1 s shake of strength 2, looping.</summary>
public sealed class BgHalloweenCrossAnim() : ShakeLoopAnim(1f, 2f);
