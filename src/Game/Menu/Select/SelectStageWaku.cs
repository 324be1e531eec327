using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Menu.Select;

/// <summary>A stage's frame on the select carousel: gray while locked, in colour once playable, with the items
/// found and a medal once cleared; plays the release and clear animations.</summary>
public sealed class SelectStageWaku : Behaviour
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

    public void Init(int stageNo) => dispStageNo = stageNo;

    public void ChangeStageContents()
    {
    }

    public void ReloadClearMedal()
    {
    }

    public void StartReleaseAnim(Action<bool>? callBack)
    {
    }

    public void StartClearAnim(Action<bool>? callBack)
    {
    }

    public void RayCastStart()
    {
    }

    public void RayCastStop()
    {
    }
}
