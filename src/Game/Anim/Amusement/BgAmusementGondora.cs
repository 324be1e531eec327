using System.Globalization;
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Anim.Amusement;

/// <summary>One gondola of the ferris wheel: its colour sprite "Bg_AMUSEMENT_" + (colour + 5) and a gentle
/// swing of ±5° over 2 s each way about its hinge. Not a decoration: the wheel clones and moves it.</summary>
public sealed class BgAmusementGondora : Behaviour
{
    public SpriteRenderer? GondoraImage;

    private RectTransform? rectTrans;

    /// <summary>Gives the gondola its colour and starts its swing.</summary>
    public void ChangeGondoraColor(int color)
    {
        if (GondoraImage.IsAlive())
        {
            GondoraImage.Sprite = SpriteDataMaster.Instance.getGameNoAnim("Bg_AMUSEMENT_" + (color + 5).ToString(CultureInfo.InvariantCulture));
        }

        rectTrans = Transform as RectTransform;
        BgTweenStart();
    }

    /// <summary>One swing there and back, started again at its end.</summary>
    public void BgTweenStart()
    {
        var swinging = rectTrans ?? Transform;
        Tweens.Sequence()
            .Append(swinging.TweenLocalRotation(new Vector3(0f, 0f, 5f), 2f).SetEase(Ease.InOutSine))
            .Append(swinging.TweenLocalRotation(new Vector3(0f, 0f, -5f), 2f).SetEase(Ease.InOutSine))
            .SetLink(GameObject)
            .OnComplete(() =>
            {
                if (this.IsAlive())
                {
                    BgTweenStart();
                }
            });
    }
}
