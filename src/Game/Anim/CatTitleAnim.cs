using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Animation;

namespace Kurunoki.Game.Anim;

/// <summary>The title scene's cat: "title_ねこ1" for a second, then "title_ねこ2" for a second, again and again, on
/// scaled game time, drawn into the object's UI image; a frame the title atlas lacks keeps the one shown.</summary>
public sealed class CatTitleAnim : CatAnimBase
{
    public const string SpritePrefix = "title_ねこ";

    private static readonly FrameNames Names = new(SpritePrefix);

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }
        CatAnims = [1, 2];
        base.AnimInit();
    }

    /// <summary>Every number is looked up, 0 included (the table's end); only a found sprite is shown.</summary>
    public override void ChangeCatSpriteRenderer(int animNo)
    {
        if (sdm?.getTitleAnim(Names.Of(animNo)) is { } sprite && catObjImage.IsAlive())
        {
            catObjImage.Sprite = sprite;
        }
    }
}
