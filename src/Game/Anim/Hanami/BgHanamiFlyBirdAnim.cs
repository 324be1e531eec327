using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Hanami;

/// <summary>A bird crossing the sky: 10 s a crossing by either lane, mirrored on lane 1.</summary>
public sealed class BgHanamiFlyBirdAnim() : LaneCrossingDecoration(10f, firstLaneMirrored: true);
