using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Menu.Select;

/// <summary>A bonus game's frame on its carousel page: gray with the unlock counter while locked, in colour once
/// unlocked; plays the release animation.</summary>
public sealed class SelectOmakeWaku : Behaviour
{
    public Image? ThumbImage;
    public Image? ThumbReleaseImage;
    public Text? ReleaseOfNumber;
    public int dispStageNo;
    public int releaseAnimFlg;
    public Image? ObjectImage;
    public Action<bool>? moveEndCallBack;

    public void Init(int omakeNo) => dispStageNo = omakeNo;

    public void ChangeStageContents()
    {
    }

    public void StartReleaseAnim(Action<bool>? callBack)
    {
    }

    public void RayCastStart()
    {
    }

    public void RayCastStop()
    {
    }
}
