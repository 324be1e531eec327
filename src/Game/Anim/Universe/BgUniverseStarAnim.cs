using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Universe;

/// <summary>The star sweeps to 35° over 5 s, rests 2 s and jumps back to −35°: the first sweep starts from its placed
/// rotation, every later one from −35° (a 7 s cycle).</summary>
public sealed class BgUniverseStarAnim : ScriptAnim
{
    protected override void Script(Sequence s) => s
        .Append(Turn(35, 5f, Ease.Linear)).AppendInterval(2f)
        .AppendCallback(() => Transform.EulerAngles = new Vector3(0, 0, -35));
}
