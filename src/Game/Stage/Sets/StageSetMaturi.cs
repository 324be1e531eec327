using Kurunoki.Engine.Rendering.Particles;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme MATURI: fireworks rise from the picture's origin until time-up, when they
/// stop emitting and the sparks in the air live out their time.</summary>
public sealed class StageSetMaturi : StageSetBase
{
    public ParticleSystem? HanabiParticle;

    public override void Bind(StagePicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        base.Bind(picture);
        if (picture.HanabiOrigin is { } origin)
        {
            HanabiParticle = origin.GetComponent<ParticleSystem>() ?? Fireworks.AddTo(origin);
        }
    }

    public override void StartTimeUpAnim()
    {
        base.StartTimeUpAnim();
        HanabiParticle?.Stop();
    }
}
