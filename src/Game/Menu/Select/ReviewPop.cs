using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Stage.Pops;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Menu.Select;

/// <summary>The one-time rating prompt: a question, then a review request or a thank-you. The scene marks it as
/// answered when it opens, so however it is closed it never comes back.</summary>
public sealed class ReviewPop : StagePopBase
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        CLOSE = 1,
        FUNNY = 2,
        SUBTLE = 3,
        REVIEW = 4,
        DO_NOT = 5,
    }

    private const float PulseScale = 0.9f;
    private const float PulseSeconds = 1f;

    /// <summary>The panel of each step, from element 1.</summary>
    public GameObject?[] Frames = [];

    public int buttonFlg;

    /// <summary>The step shown: 1 the question, 2 the review request, 3 the thanks.</summary>
    public int reviewStep;

    public int REVIEW_STEP_MAX = 3;

    private static readonly BUTTON_INPUT[][] StepButtons =
    [
        [],
        [BUTTON_INPUT.FUNNY, BUTTON_INPUT.SUBTLE],
        [BUTTON_INPUT.REVIEW, BUTTON_INPUT.DO_NOT],
        [BUTTON_INPUT.CLOSE],
    ];

    private static readonly BUTTON_INPUT[] PulsedButtons = [BUTTON_INPUT.FUNNY, BUTTON_INPUT.REVIEW];

    private readonly List<(Transform Button, Vector3 RestScale, Tween Pulse)> pulses = [];

    public void ShowWindow()
    {
        if (isPopAnimationNow)
        {
            return;
        }
        Initialize();
        if (!BeginOpen())
        {
            return;
        }
        DropIn();
        reviewStep = 1;
        FrameStepChange();
        StartPulses();
        SoundManager.Instance.playSE(Pro.SE_SYSTEM_CATCOLLECT);
    }

    public void HideWindow() => BeginClose();

    /// <summary>Shows the panel of the current step and only the buttons that step offers.</summary>
    public void FrameStepChange()
    {
        for (var k = 1; k < Buttons.Length; k++)
        {
            ShowButton(k, false);
        }
        for (var f = 1; f < Frames.Length; f++)
        {
            Frames[f]?.SetActive(f == reviewStep);
        }
        if (reviewStep > 0 && reviewStep < StepButtons.Length)
        {
            foreach (var key in StepButtons[reviewStep])
            {
                ShowButton((int)key, true);
            }
        }
    }

    public override void OnButton(MouseEvent e)
    {
        var key = (BUTTON_INPUT)PressedKey(e);
        switch (key)
        {
            case BUTTON_INPUT.NONE:
                return;
            case BUTTON_INPUT.CLOSE:
                HideWindow();
                break;
            case BUTTON_INPUT.FUNNY:
                reviewStep = 2;
                break;
            case BUTTON_INPUT.REVIEW:
                reviewStep = 3;
                SysUtil.OpenReview();
                break;
            case BUTTON_INPUT.SUBTLE:
            case BUTTON_INPUT.DO_NOT:
                reviewStep = 3;
                break;
        }
        FrameStepChange();
    }

    /// <summary>The two yes-buttons breathe while the prompt is up. They run until the scene ends its tweens; a second
    /// opening starts them again from the buttons' own size rather than from wherever the last pulse stood.</summary>
    private void StartPulses()
    {
        foreach (var (button, rest, pulse) in pulses)
        {
            pulse.Kill();
            if (button.IsAlive())
            {
                button.LocalScale = rest;
            }
        }
        pulses.Clear();
        foreach (var key in PulsedButtons)
        {
            if ((int)key < Buttons.Length && Buttons[(int)key] is { } button)
            {
                var rest = button.Transform.LocalScale;
                var pulse = button.Transform.TweenLocalScale(rest * PulseScale, PulseSeconds)
                    .SetLoops(-1, LoopType.Yoyo)
                    .SetLink(button);
                pulses.Add((button.Transform, rest, pulse));
            }
        }
    }
}
