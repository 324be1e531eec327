using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Progress;

namespace Kurunoki.Game.Stage;

/// <summary>The start board: the target cats drop in on a board, rest while the board's cat swings its tail and
/// nods, then fly away while the side panels open on the picture; 8 s of game time with the music at half volume.</summary>
public sealed partial class BeforeStartAnim : Behaviour
{
    public const float FALL_LENGTH = 620f;
    public const float SLIDE_LENGTH = 320f;
    public const string StageStartSe = "StageStartSE";
    public const string HeadSprite1 = "UI_ねこ1";
    public const string HeadSprite2 = "UI_ねこ2";
    public const string TailSprite1 = "UI_ねこしっぽ1";
    public const string TailSprite2 = "UI_ねこしっぽ2";

    public GameObject? SlideRight;
    public GameObject? SlideLeft;
    public GameObject? BoardAnim;
    public GameObject? CatHead;
    public GameObject? CatTail;
    public GameObject? MessageSeek;
    public RectTransform? CatCircles;
    public GameObject?[] targetCats = [null];

    public int initFlg;
    public int _isAnim;
    public Image?[] targetCatImage = [null];
    public Image? catHeadImage;
    public Image? catTailImage;

    /// <summary>Once: shows the board and puts the stage's target cats in its circles.</summary>
    public void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }
        initFlg = 1;
        GameObject.SetActive(true);
        var pro = Pro.Instance;
        var tag = pro.getStageData(pro.lastStageNo, (int)Pro.STAGE_DATA.TAG);
        var sprites = SpriteDataMaster.Instance;
        targetCatImage = new Image?[targetCats.Length];
        for (var n = 1; n < targetCats.Length; n++)
        {
            if (targetCats[n]?.GetComponent<Image>() is not { } image)
            {
                continue;
            }
            targetCatImage[n] = image;
            image.Sprite = sprites.getStageCat("Cat_" + tag + "_" + n);
            image.SetNativeSize();
        }
        catHeadImage = CatHead?.GetComponent<Image>();
        catTailImage = CatTail?.GetComponent<Image>();
    }

    public bool isAnim() => _isAnim > 0;

    public void AnimStop()
    {
        _isAnim = 0;
        GameObject.SetActive(false);
    }

    public void remove()
    {
    }
}
