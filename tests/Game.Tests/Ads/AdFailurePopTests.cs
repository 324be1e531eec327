/*
 * Builds the ad-failure pop-up by hand from bare objects, then drives its opening, closing and
 * refusal of input while Time.TimeScale is 0. Presses go through a fake probe that tells the click
 * manager what lies under the pointer, and the tests let time pass with Host.RunSeconds between
 * the steps. Since the game clock stands still, the animations can only finish if they run on
 * unscaled time.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The ad-failure pop-up over a frozen game: it drops in, shows one frame, closes by its button, and
/// ignores whatever comes while it moves.</summary>
public sealed class AdFailurePopTests : FrameworkFixture
{
    /// <summary>
    /// A rest position away from zero, so a window that lands at the origin instead of its own
    /// place is noticed.
    /// </summary>
    private static readonly Vector3 Rest = new(0f, -40f, 0f);
    private readonly FakeProbe probe = new();
    private readonly AdFailurePop pop;
    private readonly GameObject closeButton;

    public AdFailurePopTests()
    {
        MyClickManager.Probe = probe;
        var panel = new GameObject("Pop", typeof(RectTransform));
        var window = new GameObject("Window", typeof(RectTransform));
        window.Transform.SetParent(panel.Transform, worldPositionStays: false);
        window.Transform.LocalPosition = Rest;
        closeButton = new GameObject("Close", typeof(RectTransform));
        closeButton.Transform.SetParent(window.Transform, worldPositionStays: false);
        GameObject Frame(string name)
        {
            var frame = new GameObject(name, typeof(RectTransform));
            frame.Transform.SetParent(window.Transform, worldPositionStays: false);
            return frame;
        }
        var holder = new GameObject("AdFailurePop");
        pop = holder.AddComponent<AdFailurePop>();
        pop.Pop = panel;
        pop.PopCanvasGroup = panel.AddComponent<CanvasGroup>();
        pop.AnimUIRect = window.Transform;
        pop.AnimUICanvasGroup = window.AddComponent<CanvasGroup>();
        pop.Buttons = [null, closeButton];
        // Slot 0 stays null because frames are looked up by number: INTERRUPTION shows slot 1 and
        // FAILURE slot 2.
        pop.Frames = [null, Frame("Interruption"), Frame("Failure")];
        panel.SetActive(false);
        // One frame runs before the clock is stopped, so the new components have been through a
        // step when a test begins.
        Host.Step();
        // The hint pop-up under it has stopped the game clock.
        Time.TimeScale = 0f;
    }

    private bool Shown(int frame) => pop.Frames[frame]!.ActiveSelf;

    /// <summary>
    /// Press and release fall in separate frames, so a press takes two steps. The probe is cleared
    /// afterwards so that the button does not stay under the pointer.
    /// </summary>
    private void PressClose()
    {
        probe.Under.Add(closeButton);
        Host.PointerDown(0, Vector2.One);
        Host.Step();
        Host.PointerUp(0);
        Host.Step();
        probe.Under.Clear();
    }

    [Fact]
    public void ItDropsInAndFadesOutWithTheGameFrozen()
    {
        pop.ShowWindow(AdFailurePop.FRAME.FAILURE);

        Assert.True(pop.Pop!.ActiveSelf && pop.isPopAnimationNow);
        // The drop starts 50 above the rest position, at -40 + 50 = 10, and fully transparent.
        Assert.Equal(Rest.Y + 50f, pop.AnimUIRect!.LocalPosition.Y, 3);
        Assert.Equal(0f, pop.AnimUICanvasGroup!.Alpha);
        Assert.Equal((false, true), (Shown(1), Shown(2)));
        // 0.55 s is enough for the whole opening, and the 0.3 s further down for the whole
        // closing.
        Host.RunSeconds(0.55f);
        Assert.False(pop.isPopAnimationNow);
        Assert.Equal(Rest, pop.AnimUIRect.LocalPosition);
        Assert.Equal(1f, pop.AnimUICanvasGroup.Alpha);

        PressClose();
        Assert.True(pop.isPopAnimationNow);
        Host.RunSeconds(0.3f);

        Assert.False(pop.Pop.ActiveSelf);
        Assert.False(pop.isPopAnimationNow);
        // The panel's alpha is back at 1 after the fade, so the next opening is not invisible.
        Assert.Equal(1f, pop.PopCanvasGroup!.Alpha);
    }

    [Fact]
    public void WhileItMovesNewRequestsAndPressesAreIgnored()
    {
        pop.ShowWindow(AdFailurePop.FRAME.FAILURE);
        Host.RunSeconds(0.1f);
        pop.ShowWindow(AdFailurePop.FRAME.INTERRUPTION);
        // Comes a little over 0.1 s into the opening, so neither the other frame nor the close may
        // take effect.
        PressClose();
        Assert.Equal((false, true), (Shown(1), Shown(2)));

        Host.RunSeconds(0.5f);
        Assert.True(pop.Pop!.ActiveSelf);
        PressClose();
        // This request arrives while the window is closing; were it honoured, the pop-up would
        // still be active 0.3 s later.
        pop.ShowWindow(AdFailurePop.FRAME.INTERRUPTION);
        Host.RunSeconds(0.3f);
        Assert.False(pop.Pop.ActiveSelf);
    }

    [Fact]
    public void EachOpeningShowsOnlyItsFrameAndDropsFromTheSameHeight()
    {
        pop.ShowWindow(AdFailurePop.FRAME.FAILURE);
        Host.RunSeconds(0.55f);
        pop.HideWindow();
        Host.RunSeconds(0.3f);

        pop.ShowWindow(AdFailurePop.FRAME.INTERRUPTION);

        Assert.Equal((true, false), (Shown(1), Shown(2)));
        // The start height is again 10, taken from the rest position; a drop that added 50 to its
        // last start would drift upwards with each opening.
        Assert.Equal(Rest.Y + 50f, pop.AnimUIRect!.LocalPosition.Y, 3);
        Host.RunSeconds(0.55f);
        Assert.Equal(Rest, pop.AnimUIRect.LocalPosition);
        Assert.Equal(1, pop.initFlg);
    }
}
