using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Halloween;

/// <summary>The witch crossing the sky: 10 s a crossing by either lane, mirrored on lane 1.</summary>
public sealed class BgHalloweenWitchAnim() : LaneCrossingDecoration(10f, firstLaneMirrored: true);
