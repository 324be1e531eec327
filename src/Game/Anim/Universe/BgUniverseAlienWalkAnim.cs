using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Universe;

/// <summary>The walking alien leans slowly to 10° and back to −10°, resting 2 s at each side (a 14 s cycle).</summary>
public sealed class BgUniverseAlienWalkAnim : ScriptAnim
{
    protected override void Script(Sequence s) => s
        .Append(Turn(10, 5f, Ease.Linear)).AppendInterval(2f)
        .Append(Turn(-10, 5f, Ease.Linear)).AppendInterval(2f);
}
