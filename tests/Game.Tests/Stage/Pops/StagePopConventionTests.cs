using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Scenes.Stage;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Tests.Stage.Pops;

/// <summary>The drop-in and fade-out every stage pop-up shares, on real time with the game frozen: where the window
/// starts and rests, the fades, the busy flag that swallows presses and requests, and who gives the clock back.</summary>
public sealed class StagePopConventionTests : PopsFixture
{
    private sealed record Case(StagePopBase Pop, Action Open, GameObject Close, float PlacedY);

    private Case Build(string which)
    {
        switch (which)
        {
            case "hint":
                var hint = HintPopLayout.Build(PopLayer, HintPop.POP_TYPE.CAT);
                hint.Init(HintPop.POP_TYPE.CAT);
                // The locked frame's way out is DONT_WATCH; CLOSE shows only once the hints are unlocked.
                return new Case(hint, hint.ShowWindow, hint.Buttons[(int)HintPop.BUTTON_INPUT.DONT_WATCH]!, hint.AnimUIRect!.LocalPosition.Y);
            case "menu":
                var menu = MenuPopLayout.Build(PopLayer);
                return new Case(menu, menu.ShowWindow, menu.Buttons[1]!, menu.AnimUIRect!.LocalPosition.Y);
            case "share":
                var share = MenuPopLayout.Build(PopLayer).SharePop!;
                return new Case(share, share.ShowWindow, share.Buttons[1]!, share.AnimUIRect!.LocalPosition.Y);
            default:
                var lineAt = MenuPopLayout.Build(PopLayer).LineAtPop!;
                return new Case(lineAt, lineAt.ShowWindow, lineAt.Buttons[1]!, lineAt.AnimUIRect!.LocalPosition.Y);
        }
    }

    public static TheoryData<string, float, float> Pops => new()
    {
        // pop-up, rest above its placed height, time scale after its close
        { "hint", 0f, 1f },
        { "menu", 0f, 1f },
        { "share", 50f, 0f },
        { "lineAt", 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Pops))]
    public void It_drops_in_and_fades_out_on_real_time_and_ignores_everything_while_it_moves(string which, float raised, float scaleAfter)
    {
        var c = Build(which);
        Host.Step();
        var window = c.Pop.AnimUIRect!;
        var rest = c.PlacedY + raised;
        Time.TimeScale = 0f;

        c.Open();
        Assert.True(c.Pop.Pop!.ActiveSelf && c.Pop.isPopAnimationNow);
        Assert.Equal(rest + 50f, window.LocalPosition.Y, 3);
        Assert.Equal(0f, c.Pop.AnimUICanvasGroup!.Alpha);
        Host.RunSeconds(0.3f);
        Assert.InRange(c.Pop.AnimUICanvasGroup.Alpha, 0.01f, 0.99f);
        Tap(c.Close);
        Assert.True(c.Pop.isPopAnimationNow);

        Host.RunSeconds(0.25f);
        Assert.False(c.Pop.isPopAnimationNow);
        Assert.Equal(rest, window.LocalPosition.Y, 3);
        Assert.Equal(1f, c.Pop.AnimUICanvasGroup.Alpha);
        Assert.True(c.Pop.Pop.ActiveSelf);

        Tap(c.Close);
        Assert.True(c.Pop.isPopAnimationNow);
        c.Open();
        Host.RunSeconds(0.1f);
        Assert.InRange(c.Pop.PopCanvasGroup!.Alpha, 0.01f, 0.99f);
        Host.RunSeconds(0.15f);
        Assert.False(c.Pop.Pop.ActiveSelf);
        Assert.False(c.Pop.isPopAnimationNow);
        Assert.Equal(1f, c.Pop.PopCanvasGroup.Alpha);
        Assert.Equal(scaleAfter, Time.TimeScale);

        // The next opening drops from the same height onto the same rest.
        c.Open();
        Assert.Equal(rest + 50f, window.LocalPosition.Y, 3);
        Host.RunSeconds(0.55f);
        Assert.Equal(rest, window.LocalPosition.Y, 3);
        Assert.Equal(1, c.Pop.initFlg);
    }
}
