using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Bath;

/// <summary>The shoe rack: two frames, 3 s each.</summary>
public sealed class BgBathShoeRackAnim() : BgThemeAnim("BATH", 3, frames: [1, 0, 0, 2, 0, 0]);
