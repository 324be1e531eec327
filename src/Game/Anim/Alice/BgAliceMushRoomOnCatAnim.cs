using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Alice;

/// <summary>The cat on the mushroom: its part rocks 2 degrees each way.</summary>
public sealed class BgAliceMushRoomOnCatAnim() : BgRockingPartAnim("ALICE");
