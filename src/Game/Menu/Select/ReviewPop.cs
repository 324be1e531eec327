using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Menu.Select;

/// <summary>The one-time rating prompt: a question, then a review request or a thank-you.</summary>
public sealed class ReviewPop : Behaviour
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

    public GameObject? Pop;
    public int reviewStep;
    public bool isPopAnimationNow;

    public void ShowWindow() => reviewStep = 1;

    public void HideWindow()
    {
    }

    public void FrameStepChange()
    {
    }

    public void OnButton(MouseEvent e)
    {
    }
}
