using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Menu.Select;

public sealed partial class SelectStageWaku
{
    public const float AnimWaitSeconds = 1f;
    public const float ReleaseFadeSeconds = 2f;
    public const float MedalFadeSeconds = 1.5f;
    public const float MedalShrinkSeconds = 2f;
    public const float MedalStartScale = 1.5f;

    /// <summary>The stage opens: the gray picture over the colour one fades away, the frame is redrawn (and takes
    /// taps) at 3 s and the scene is called back at 4 s. The saved state moves on at once, so the animation never
    /// plays twice. Only the frame given the callback plays the sound.</summary>
    public void StartReleaseAnim(Action<bool>? callBack)
    {
        if (Stat != (int)Pro.STAGE_STAT.WAITING_RELEASE)
        {
            return;
        }
        moveEndCallBack = callBack;
        if (ThumbImage is not null)
        {
            ThumbImage.Sprite = ColourThumb();
        }
        var sequence = Tweens.Sequence().AppendInterval(AnimWaitSeconds);
        if (callBack is not null)
        {
            sequence.AppendCallback(static () => SoundManager.Instance.playSE(Pro.SE_SYSTEM_SELECT_RELEASE));
        }
        if (ThumbReleaseImage is { } overlay)
        {
            overlay.GameObject.SetActive(true);
            overlay.Sprite = GrayThumb();
            sequence.Append(overlay.TweenAlpha(0f, ReleaseFadeSeconds));
        }
        else
        {
            sequence.AppendInterval(ReleaseFadeSeconds);
        }
        sequence.AppendCallback(() =>
        {
            ChangeStageContents();
            releaseAnimFlg = 0;
        });
        sequence.AppendInterval(AnimWaitSeconds);
        AppendEndCallBack(sequence);
        sequence.SetLink(GameObject);
        releaseAnimFlg = 1;
        Pro.Instance.ChangeStageStat(dispStageNo, (int)Pro.STAGE_STAT.RELEASED);
    }

    /// <summary>The first clear is shown: the medal fades in from 1 s to 2.5 s while it shrinks from 1.5 to 1 between
    /// 1 s and 3 s; the sound comes at 3 s and the scene is called back at 4 s. The saved state moves on at once.</summary>
    public void StartClearAnim(Action<bool>? callBack)
    {
        if (Stat != (int)Pro.STAGE_STAT.WAITING_CLEAR)
        {
            return;
        }
        moveEndCallBack = callBack;
        ClearMedal?.SetActive(true);
        var fade = Tweens.Sequence();
        if (ClearMedalImage is { } medal)
        {
            var colour = medal.Color;
            medal.Color = colour.WithAlpha(0f);
            fade.AppendInterval(AnimWaitSeconds).Append(medal.TweenAlpha(1f, MedalFadeSeconds));
        }
        fade.SetLink(GameObject);

        var shrink = Tweens.Sequence();
        if (((Engine.Objects.Transform?)ClearMedalRect ?? ClearMedal?.Transform) is { } medalTransform)
        {
            medalTransform.LocalScale = new Vector3(MedalStartScale, MedalStartScale, 1f);
            shrink.AppendInterval(AnimWaitSeconds).Append(medalTransform.TweenLocalScale(Vector3.One, MedalShrinkSeconds).SetEase(Ease.InQuad));
        }
        else
        {
            shrink.AppendInterval(AnimWaitSeconds + MedalShrinkSeconds);
        }
        if (callBack is not null)
        {
            shrink.AppendCallback(static () => SoundManager.Instance.playSE(Pro.SE_SYSTEM_SELECT_CLEAR));
        }
        shrink.AppendInterval(AnimWaitSeconds);
        AppendEndCallBack(shrink);
        shrink.SetLink(GameObject);
        Pro.Instance.ChangeStageStat(dispStageNo, (int)Pro.STAGE_STAT.CLEAR);
    }

    private void AppendEndCallBack(Sequence sequence)
    {
        if (moveEndCallBack is { } callBack)
        {
            sequence.AppendCallback(() => callBack(true));
        }
    }
}
