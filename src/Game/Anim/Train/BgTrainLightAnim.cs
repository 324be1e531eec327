using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Train;

/// <summary>The signal light fades out and back in, 1.5 s each way.</summary>
public sealed class BgTrainLightAnim : ScriptAnim
{
    protected override void Script(Sequence s) => s.Append(Fade(0f, 1.5f)).Append(Fade(1f, 1.5f));
}
