using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Framework.Animation;

/// <summary>The stepping cat of the loading overlay: frames 1, 2 and 3 for 0.2 s each (a fixed ten slots a second,
/// scaled game time), drawn into the object's UI image; a frame the atlas lacks keeps the one shown.</summary>
public sealed class CatAnimLoadingStepping : CatAnimBase
{
    public const string SpritePrefix = "CatLoadingAnim_";

    private const float SlotsPerSecond = 10f;

    private static readonly FrameNames Names = new(SpritePrefix);

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }
        CatAnims = [1, 0, 2, 0, 3, 0];
        base.AnimInit();
    }

    public override void AnimReset()
    {
        AnimInit();
        animTime = 0f;
        animLastStartTime = Time.TimeSinceStart;
        Show(CatAnims[0]);
    }

    public override void AnimUpdate()
    {
        if (_isAnim == 0)
        {
            return;
        }
        var t = (Time.TimeSinceStart - animLastStartTime) * SlotsPerSecond;
        animTime = t;
        if (t > CatAnims.Length)
        {
            AnimReset();
            return;
        }
        var slot = (int)t;
        if (slot < CatAnims.Length && CatAnims[slot] != 0)
        {
            Show(CatAnims[slot]);
        }
    }

    private void Show(int frame)
    {
        if (sdm?.getCatAnim(Names.Of(frame)) is { } sprite && catObjImage.IsAlive())
        {
            catObjImage.Sprite = sprite;
        }
    }
}
