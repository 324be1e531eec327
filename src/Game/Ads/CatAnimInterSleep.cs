using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Animation;

namespace Kurunoki.Game.Ads;

/// <summary>The sleeping cat of the static-interstitial cover: one slot a second on unscaled time (it plays while
/// the game is frozen), played once from each start and then held on its last frame (1 from 0 s, 2 from 2 s, 1 from
/// 3 s, 3 from 5 s, 4 from 7 s on). Each frame goes on the object's UI image at the sprite's own size.</summary>
public sealed class CatAnimInterSleep : CatAnimBase
{
    public const string SpritePrefix = "CatInterAnim_";

    private static readonly FrameNames Names = new(SpritePrefix);

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }
        CatAnims = [1, 0, 2, 1, 0, 3, 0, 4];
        base.AnimInit();
    }

    public override void AnimReset()
    {
        AnimInit();
        animTime = 0f;
        animLastStartTime = Time.UnscaledTime;
        Show(CatAnims[0]);
    }

    public override void AnimUpdate()
    {
        if (_isAnim == 0)
        {
            return;
        }
        var t = Time.UnscaledTime - animLastStartTime;
        animTime = t;
        if (t >= CatAnims.Length)
        {
            return;
        }
        var frame = CatAnims[(int)t];
        if (frame != 0)
        {
            Show(frame);
        }
    }

    /// <summary>A frame the atlas lacks leaves the image with no sprite; the image is then not drawn, since an
    /// image without a sprite would show as a white box.</summary>
    private void Show(int frame)
    {
        if (!catObjImage.IsAlive())
        {
            return;
        }
        var sprite = sdm?.getCatAnim(Names.Of(frame));
        catObjImage.Sprite = sprite;
        catObjImage.Enabled = sprite is not null;
        if (sprite is not null)
        {
            catObjImage.SetNativeSize();
        }
    }
}
