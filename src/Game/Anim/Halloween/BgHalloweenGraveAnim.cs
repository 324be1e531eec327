using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Halloween;

/// <summary>A gravestone that trembles: a 1 s shake of strength 1, looping.</summary>
public sealed class BgHalloweenGraveAnim() : ShakeLoopAnim(1f, 1f);
