using System.Globalization;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Menu.Select;

/// <summary>A bonus game's frame on its carousel page: gray with the unlock counter while locked, in colour once
/// unlocked; plays the release animation. A missing scene-set field is skipped.</summary>
public sealed class SelectOmakeWaku : Behaviour
{
    /// <summary>Items to find over all stages for each bonus game: 10 for the first, 20 for the second.</summary>
    public const int ItemsPerOmake = 10;

    public Image? ThumbImage;
    public Image? ThumbReleaseImage;
    public Text? ReleaseOfNumber;
    public int dispStageNo;
    public int releaseAnimFlg;
    public Image? ObjectImage;
    public Action<bool>? moveEndCallBack;

    public void Init(int omakeNo)
    {
        dispStageNo = omakeNo;
        ObjectImage = GetComponent<Image>();
        ThumbReleaseImage?.GameObject.SetActive(false);
        ChangeStageContents();
    }

    private int Stat => Pro.Instance.GetOmakeStageStat(dispStageNo);

    private string ThumbName => "Thumb_OMAKE" + dispStageNo.ToString(CultureInfo.InvariantCulture);

    public void ChangeStageContents()
    {
        var sprites = SpriteDataMaster.Instance;
        var playable = Stat >= (int)Pro.STAGE_STAT.RELEASED;
        if (ThumbImage is not null)
        {
            ThumbImage.Sprite = playable ? sprites.getSelectThumb(ThumbName) : sprites.getSelectThumbGray(ThumbName + "_g");
        }
        if (ObjectImage is not null)
        {
            ObjectImage.RaycastTarget = playable;
        }
        if (ReleaseOfNumber is null)
        {
            return;
        }
        ReleaseOfNumber.GameObject.SetActive(!playable);
        if (!playable)
        {
            var needed = ItemsPerOmake * dispStageNo;
            ReleaseOfNumber.Value = Pro.Instance.ItemGetNum().ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The bonus game opens: a colour picture fades in over the gray one from 1 s to 3 s, the frame is
    /// redrawn at 3 s and the scene called back at 4 s; the saved state moves on at once.</summary>
    public void StartReleaseAnim(Action<bool>? callBack)
    {
        if (Stat != (int)Pro.STAGE_STAT.WAITING_RELEASE)
        {
            return;
        }
        moveEndCallBack = callBack;
        var sprites = SpriteDataMaster.Instance;
        if (ThumbImage is not null)
        {
            ThumbImage.Sprite = sprites.getSelectThumbGray(ThumbName + "_g");
        }
        var sequence = Tweens.Sequence().AppendInterval(SelectStageWaku.AnimWaitSeconds);
        if (callBack is not null)
        {
            sequence.AppendCallback(static () => SoundManager.Instance.playSE(Pro.SE_SYSTEM_SELECT_RELEASE));
        }
        if (ThumbReleaseImage is { } overlay)
        {
            overlay.GameObject.SetActive(true);
            overlay.Sprite = sprites.getSelectThumb(ThumbName);
            overlay.Color = overlay.Color.WithAlpha(0f);
            sequence.Append(overlay.TweenAlpha(1f, SelectStageWaku.ReleaseFadeSeconds));
        }
        else
        {
            sequence.AppendInterval(SelectStageWaku.ReleaseFadeSeconds);
        }
        sequence.AppendCallback(() =>
        {
            ChangeStageContents();
            releaseAnimFlg = 0;
        });
        sequence.AppendInterval(SelectStageWaku.AnimWaitSeconds);
        if (callBack is not null)
        {
            sequence.AppendCallback(() => callBack(true));
        }
        sequence.SetLink(GameObject);
        releaseAnimFlg = 1;
        Pro.Instance.SetOmakeStageStat(dispStageNo, (int)Pro.STAGE_STAT.RELEASED);
    }

    public void RayCastStart()
    {
        if (ObjectImage is not null)
        {
            ObjectImage.RaycastTarget = Stat > (int)Pro.STAGE_STAT.WAITING_RELEASE;
        }
    }

    public void RayCastStop()
    {
        if (ObjectImage is not null)
        {
            ObjectImage.RaycastTarget = false;
        }
    }

    public void AnimUpdate()
    {
    }
}
