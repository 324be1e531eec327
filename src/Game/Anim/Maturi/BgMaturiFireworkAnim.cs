using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim.Maturi;

/// <summary>Fireworks: each burst opens somewhere in the sky in a light colour and a tilt of its own, blooming from
/// 0.6 to 1 times its size as it fades in, growing on to 1.2 times as it fades out; the next comes 0 to 3 s later.</summary>
public sealed class BgMaturiFireworkAnim : BgAnimBase
{
    private Vector3 BgAnimsDefaultScale;
    private Vector3 BgAnimsStartScale;
    private Vector3 BgAnimsEndScale;

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        BgAnimsDefaultScale = Transform.LocalScale;
        BgAnimsStartScale = Scaled(0.6f);
        BgAnimsEndScale = Scaled(1.2f);
        if (spriteRenderer.IsAlive())
        {
            Repeat(Burst);
        }
    }

    // Only x and y grow: z stays as placed.
    private Vector3 Scaled(float k) => new(BgAnimsDefaultScale.X * k, BgAnimsDefaultScale.Y * k, BgAnimsDefaultScale.Z);

    private void Burst(Sequence s)
    {
        var a = MyUtil.xGetRandom(0, 250);
        var b = MyUtil.xGetRandom(255, 353);
        Transform.LocalPosition = new Vector3(a - 225, b, 0);

        // Whole draws divided as floats: every channel lands between 150/255 and 1, never black.
        var red = MyUtil.xGetRandom(150, 255);
        var green = MyUtil.xGetRandom(150, 255);
        var blue = MyUtil.xGetRandom(150, 255);
        spriteRenderer!.Color = new Color(red / 255f, green / 255f, blue / 255f, 0f);
        Transform.LocalScale = BgAnimsStartScale;
        Transform.EulerAngles = new Vector3(0, 0, MyUtil.xGetRandom(0, 40) - 20);

        s.Append(Transform.TweenLocalScale(BgAnimsDefaultScale, 1f).SetEase(Ease.Linear)).Join(Fade(1f, 1f))
            .Append(Transform.TweenLocalScale(BgAnimsEndScale, 1f).SetEase(Ease.Linear)).Join(Fade(0f, 1f))
            .AppendInterval(MyUtil.xGetRandom(0, 3));
    }
}
