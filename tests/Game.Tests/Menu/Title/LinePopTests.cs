using Kurunoki.Engine.UI;
using Kurunoki.Game.Menu.Title;

namespace Kurunoki.Game.Tests.Menu.Title;

/// <summary>The title's add-friend pop-up: opened from the title's LINE button, its backdrop fading in, the add
/// button opening the friend page while it stays open, and the close button fading it out.</summary>
public sealed class LinePopTests : IDisposable
{
    private const string FriendPage = "open http://" + TitleWorld.AppServerHost + "/ml-friend?200-banner";

    private readonly TitleWorld world = new();

    public LinePopTests() => world.BootToReady();

    public void Dispose() => world.Dispose();

    private LinePop Pop => world.Title!.LinePop!;

    private CanvasGroup Backdrop => Pop.BG!.GetComponent<CanvasGroup>()!;

    private CanvasGroup Panel => Pop.Pop!.GetComponent<CanvasGroup>()!;

    private int FriendPagesOpened => world.Outside.Calls.Count(c => c == FriendPage);

    [Fact]
    public void TheBackdropFadesInOnceAndTheAddButtonOpensThePageEvenWhileItDoes()
    {
        world.Tap(world.Title!.LineButton!);
        Assert.True(Pop.Pop!.ActiveSelf);
        Assert.True(Pop.isPopAnimationNow);
        Assert.Equal(1f, Panel.Alpha);
        var early = Backdrop.Alpha;
        Assert.InRange(early, 0.01f, 0.5f);

        // A second press during the fade-in does not start it again.
        world.Tap(world.Title.LineButton!);
        Assert.True(Backdrop.Alpha > early);
        world.Tap(Pop.AddButton!);
        Assert.Equal(1, FriendPagesOpened);

        world.Seconds(0.4f);
        Assert.Equal(1f, Backdrop.Alpha);
        Assert.False(Pop.isPopAnimationNow);
        world.Tap(Pop.AddButton!);
        Assert.Equal(2, FriendPagesOpened);
        Assert.True(Pop.Pop.ActiveSelf);
    }

    [Fact]
    public void TheCloseButtonPlaysItsSoundAndFadesThePanelOutInHalfASecondThenRaisesStartClose()
    {
        var closes = 0;
        Pop.StartClose += () => closes++;
        Pop.ShowWindow();
        // Ignored while the pop-up still opens.
        world.Tap(Pop.CloseButton!);
        Assert.Equal(1f, Panel.Alpha);
        world.Seconds(0.5f);

        world.Tap(Pop.CloseButton!);
        Assert.True(TitleWorld.Requested(LinePop.CloseSound));
        Assert.True(Pop.isPopAnimationNow);
        world.Seconds(0.2f);
        Assert.InRange(Panel.Alpha, 0.05f, 0.6f);
        Assert.True(Pop.Pop!.ActiveSelf);
        Assert.Equal(0, closes);

        world.Seconds(0.3f);
        Assert.False(Pop.Pop.ActiveSelf);
        Assert.False(Pop.isPopAnimationNow);
        Assert.Equal(1, closes);

        // Opened again, the panel shows fully and the title's buttons stay under it.
        world.Tap(world.Title!.LineButton!);
        Assert.True(Pop.Pop.ActiveSelf);
        Assert.Equal(1f, Panel.Alpha);
    }
}
