using System.Numerics;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>A decoration moved by a scripted sequence: <see cref="Prepare"/> takes the points it needs once, after the
/// base has taken the rest position, and <see cref="Script"/> fills one cycle, built again each time it ends.</summary>
public abstract class ScriptAnim : BgAnimBase
{
    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        Prepare();
        Repeat(Script);
    }

    protected virtual void Prepare()
    {
    }

    protected abstract void Script(Sequence s);

    /// <summary>A turn of this object about z to <paramref name="degrees"/>, the shortest way.</summary>
    protected Tweener Turn(float degrees, float duration, Ease ease = Ease.OutQuad) =>
        Transform.TweenLocalRotation(new Vector3(0, 0, degrees), duration).SetEase(ease);

    /// <summary>A move of this object to a local point.</summary>
    protected Tweener MoveTo(Vector2 point, float duration, Ease ease = Ease.OutQuad) =>
        Transform.TweenLocalPosition(new Vector3(point, 0), duration).SetEase(ease);

    /// <summary>An instant [frame n] step.</summary>
    protected Action Frame(int spriteNo) => () => ChangeAnimSprite(spriteNo);
}
