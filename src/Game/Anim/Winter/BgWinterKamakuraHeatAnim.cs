using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Winter;

/// <summary>The glow of the snow hut fades out and back in, a second each way.</summary>
public sealed class BgWinterKamakuraHeatAnim : ScriptAnim
{
    protected override void Script(Sequence s) => s.Append(Fade(0f, 1f)).Append(Fade(1f, 1f));
}
