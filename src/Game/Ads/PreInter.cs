using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Animation;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Ads;

/// <summary>The game's pre-video animation: a flickering television, its two pictures swapped every 0.1 s for
/// 0.7 s, after which it is complete and stands still under the video until it is stopped. It runs on unscaled
/// time, so a frozen game cannot keep the video waiting. The picture it reached is kept for the next showing.</summary>
public sealed class PreInter : BasePreInter
{
    public const string SpritePrefix = "動画前_テレビ";

    private const float FrameSeconds = 0.1f;
    private const float AnimationSeconds = 0.7f;

    private static readonly FrameNames Names = new(SpritePrefix);

    /// <summary>The image that shows the animation (set in the template).</summary>
    public Image? CatImage;

    public float deltaTime;
    public float spriteDeltaTime;
    public int spriteNo = 1;
    public int spriteAnimFlg;

    public override void _start()
    {
        base._start();
        deltaTime = 0f;
        spriteAnimFlg = 1;
        spriteDeltaTime = 0f;
    }

    public override void _stop()
    {
        base._stop();
        spriteAnimFlg = 0;
    }

    protected override void Update()
    {
        if (!isAnimationNow)
        {
            return;
        }
        var step = Time.UnscaledDeltaTime;
        deltaTime += step;
        spriteDeltaTime += step;
        if (spriteDeltaTime >= FrameSeconds && spriteAnimFlg > 0)
        {
            spriteDeltaTime = 0f;
            spriteNo = spriteNo == 1 ? 2 : 1;
            if (SpriteDataMaster.Instance.getGameAnim(Names.Of(spriteNo)) is { } sprite && CatImage.IsAlive())
            {
                CatImage.Sprite = sprite;
                CatImage.Enabled = true;
            }
        }
        if (deltaTime > AnimationSeconds)
        {
            isAnimationNow = false;
            deltaTime = 0f;
        }
    }
}
