using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Ukiyoe;

/// <summary>The resting crane stands still 5 s, then wobbles twice 2° each way (a 7 s cycle).</summary>
public sealed class BgUkiyoeCraneBreakAnim : ScriptAnim
{
    protected override void Script(Sequence s) => s.AppendInterval(5f)
        .Append(Turn(2, 0.5f)).Append(Turn(-2, 0.5f)).Append(Turn(2, 0.5f)).Append(Turn(-2, 0.5f));
}
