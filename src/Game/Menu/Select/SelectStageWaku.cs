using System.Globalization;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Progress;

namespace Kurunoki.Game.Menu.Select;

/// <summary>A stage's frame on the select carousel: gray while locked, in colour once playable, with the items
/// found and a medal once cleared; plays the release and clear animations. Every scene-set field may be missing:
/// the frame then draws what it has.</summary>
public sealed partial class SelectStageWaku : Behaviour
{
    public Text? NameText;
    public Text? NoText;
    public Image? ThumbImage;
    public Image? ThumbReleaseImage;
    public GameObject? ClearMedal;
    public RectMask? ThumbReleaseMask;

    /// <summary>The stage's item pictures, from element 1.</summary>
    public Image?[] ItemImages = [];

    public int dispStageNo;
    public int releaseAnimFlg;
    public RectTransform? ClearMedalRect;
    public Image? ObjectImage;
    public Image? ClearMedalImage;
    public Action<bool>? moveEndCallBack;

    public void Init(int stageNo)
    {
        dispStageNo = stageNo;
        ClearMedalRect = ClearMedal?.Transform as RectTransform;
        ClearMedalImage = ClearMedal?.GetComponent<Image>();
        ObjectImage = GetComponent<Image>();
        ThumbReleaseImage?.GameObject.SetActive(false);
        ChangeStageContents();
    }

    private int Stat => Pro.Instance.GetStageClearStat(dispStageNo);

    private string StageTag => Pro.Instance.getStageData(dispStageNo, Pro.STAGE_DATA.TAG);

    /// <summary>Redraws the frame from the saved state: name, number, gray or colour thumbnail (and whether the frame
    /// takes taps), the items found and the medal.</summary>
    public void ChangeStageContents()
    {
        var pro = Pro.Instance;
        if (NameText is not null)
        {
            NameText.Value = pro.getStageData(dispStageNo, Pro.STAGE_DATA.NAME);
        }
        if (NoText is not null)
        {
            NoText.Value = dispStageNo.ToString(CultureInfo.InvariantCulture);
        }
        var playable = Stat >= (int)Pro.STAGE_STAT.RELEASED;
        if (ThumbImage is not null)
        {
            ThumbImage.Sprite = playable ? ColourThumb() : GrayThumb();
        }
        if (ObjectImage is not null)
        {
            ObjectImage.RaycastTarget = playable;
        }
        DrawItems(pro);
        ReloadClearMedal();
    }

    public void ReloadClearMedal()
    {
        if (ClearMedal is null)
        {
            return;
        }
        ClearMedal.SetActive(false);
        if (Stat == (int)Pro.STAGE_STAT.CLEAR)
        {
            ClearMedal.SetActive(true);
        }
    }

    /// <summary>The frame takes taps only once its stage can be played.</summary>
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

    private void DrawItems(Pro pro)
    {
        var tag = StageTag;
        for (var i = 1; i < ItemImages.Length; i++)
        {
            if (ItemImages[i] is not { } image)
            {
                continue;
            }
            if (pro.GetStageItemStat(dispStageNo, i) == 0)
            {
                image.GameObject.SetActive(false);
                continue;
            }
            image.GameObject.SetActive(true);
            image.Sprite = SpriteDataMaster.Instance.getStageItem("Item_" + tag + "_" + i.ToString(CultureInfo.InvariantCulture));
            if (image.Sprite is not null)
            {
                image.SetNativeSize();
            }
        }
    }

    private Engine.Rendering.Sprite? ColourThumb() => SpriteDataMaster.Instance.getSelectThumb("Thumb_" + StageTag);

    private Engine.Rendering.Sprite? GrayThumb() => SpriteDataMaster.Instance.getSelectThumbGray("Thumb_" + StageTag + "_g");
}
