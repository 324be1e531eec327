using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Museum;

/// <summary>The plaster bust gives a sideways jolt, then rests 5 s.</summary>
public sealed class BgMuseumPlasterAnim : ScriptAnim
{
    protected override void Script(Sequence s) => s.Append(Punch(new Vector3(5, 0, 0), 1f)).AppendInterval(5f);
}
