using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Alice;

/// <summary>The big cat: frames 1 and 2, a second each.</summary>
public sealed class BgAliceBigCatAnim() : BgThemeAnim("ALICE", 1, frames: [1, 2]);
