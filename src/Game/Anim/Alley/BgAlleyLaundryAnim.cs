using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Alley;

/// <summary>The laundry: flaps between two frames, 0.3 s each.</summary>
public sealed class BgAlleyLaundryAnim() : BgThemeAnim("ALLEY", 2, 10, [1, 0, 0, 2, 0, 0]);
