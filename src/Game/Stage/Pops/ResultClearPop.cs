using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Stage.Pops;

/// <summary>The stage-clear result: the shared opening with stars that fade in with the logo and turn without end,
/// the cat's voice when the logo has landed, and in no-limit play STAGE_SELECT alone in the middle.</summary>
public sealed class ResultClearPop : ResultPopBase
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        RETRY = 1,
        STAGE_SELECT = 2,
    }

    public const string LogoVoice = "cat1a（猫がニャーン１a）";

    /// <summary>The stars around the logo, from element 1.</summary>
    public GameObject?[] LogoStarObjs = [];

    protected override void InitDecorations()
    {
        for (var i = 1; i < LogoStarObjs.Length; i++)
        {
            LogoStarObjs[i]?.SetActive(false);
        }
    }

    protected override void JoinDecorations(Sequence drop)
    {
        for (var i = 1; i < LogoStarObjs.Length; i++)
        {
            if (LogoStarObjs[i] is not { } star)
            {
                continue;
            }
            star.SetActive(true);
            if (star.GetComponent<Image>() is { } image)
            {
                SetAlpha(image, 0f);
                drop.Join(image.TweenAlpha(1f, 0.5f));
            }
        }
    }

    /// <summary>Each star turns a full circle in its own whole number of seconds from 2 to 8, linearly, for ever.</summary>
    protected override void StartDecorations()
    {
        for (var i = 1; i < LogoStarObjs.Length; i++)
        {
            if (LogoStarObjs[i] is not { } star)
            {
                continue;
            }
            var seconds = MyUtil.xGetRandom(2, 8);
            star.Transform.TweenLocalRotation(new Vector3(0f, 0f, 360f), seconds, RotationMode.Beyond360)
                .SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Restart)
                .SetLink(star);
        }
    }

    protected override void PlayLogoVoice() => SoundManager.Instance.playSE(LogoVoice);

    protected override void ArrangeButtons()
    {
        if (!Pro.Instance.isEndless())
        {
            return;
        }
        Buttons.ElementAtOrDefault(RETRY)?.SetActive(false);
        if (Buttons.ElementAtOrDefault(STAGE_SELECT) is { } select)
        {
            var at = select.Transform.LocalPosition;
            select.Transform.LocalPosition = new Vector3(0f, at.Y, 0f);
        }
    }

    protected override void Retry()
    {
        SysUtil.SendStageStartEvent(StageNo);
        SceneChange("GameScene");
    }

    /// <summary>The stage being played; a stage 0 counts as stage 1.</summary>
    private static int StageNo => Math.Max(1, Pro.Instance.lastStageNo);
}
