using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Desert;

/// <summary>The resting bird: still for 0.9 s, then two quick flaps; 1.5 s a cycle.</summary>
public sealed class BgDesertBirdStayAnim() : BgThemeAnim("DESERT", 6, 10, [1, 0, 0, 0, 0, 0, 0, 0, 0, 2, 0, 1, 0, 2, 0]);
