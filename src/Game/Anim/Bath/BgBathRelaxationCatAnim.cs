using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Bath;

/// <summary>The relaxing cat: its part rocks 2 degrees each way.</summary>
public sealed class BgBathRelaxationCatAnim() : BgRockingPartAnim("BATH");
