/*
 * Opens the clear or the bad result pop-up and follows its timeline by stepping the test host,
 * reading alphas, positions and active flags between steps. The tests start from Open, which
 * selects stage 3, builds the pop-up and calls ShowWindow; the returned pop-up is then at time
 * zero. Waits within a test add up, so changing one moves the checks after it to another point of
 * the 4 s opening. What leaves the pop-up is checked in the recorded ad calls, the sound queue,
 * the service calls and SceneChanges.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Scenes.Stage;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Tests.Stage.Pops;

/// <summary>Both results open the same way on game time: backdrop by 1 s, logo, ad window and rectangle at 1 s,
/// the logo landed at 3 s, the buttons at 4 s; then a button changes the scene once.</summary>
public sealed class ResultPopTests : StagePopWorld
{
    private ResultPopBase Open(bool clear, bool endless = false)
    {
        Progress.ChangeSelectStageNo(3, endless);
        ResultPopBase pop = clear ? ResultClearPopLayout.Build(Layer) : ResultBadPopLayout.Build(Layer);
        Host.Step();
        // Cleared after the first frame and before ShowWindow, so the list holds what the opening
        // causes and nothing from building; the exact HideBanner checks depend on this order.
        Recorded.Calls.Clear();
        pop.ShowWindow();
        return pop;
    }

    private static float Alpha(GameObject? go) => go!.GetComponent<Image>()!.Color.A;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOpeningRunsItsTimelineAndTheButtonsComeLast(bool clear)
    {
        var pop = Open(clear);
        var logoRest = pop.logoDefaultPos;
        Assert.True(pop.Pop!.ActiveSelf);
        Assert.Equal(["HideBanner"], Recorded.Calls);
        Assert.Equal(0f, Alpha(pop.BackGround));

        // Just short of the 1 s mark: the backdrop is nearly opaque, while logo, ad window and
        // rectangle must still be absent.
        Host.RunSeconds(0.9f);
        Assert.InRange(Alpha(pop.BackGround), 0.8f, 0.999f);
        Assert.False(pop.Logo!.ActiveSelf || pop.AdWindow!.ActiveSelf);
        Assert.DoesNotContain(Recorded.Calls, c => c.StartsWith("ShowMRec", StringComparison.Ordinal));

        // 1.1 s in. The logo has just been switched on and still has its starting pose, 75 units
        // above its rest and fully transparent.
        Host.RunSeconds(0.2f);
        Assert.Equal(1f, Alpha(pop.BackGround));
        Assert.True(pop.Logo.ActiveSelf && pop.AdWindow!.ActiveSelf);
        Assert.Contains("ShowMRec AdDummy", Recorded.Calls);
        Assert.Equal(logoRest.Y + 75f, pop.Logo.Transform.Position.Y, 0.01f);
        Assert.Equal(0f, Alpha(pop.Logo));

        // 3.05 s in, just after the landing. Index 0 of Buttons is skipped because the buttons are
        // addressed from 1.
        Host.RunSeconds(1.95f);
        Assert.Equal(1f, Alpha(pop.Logo));
        Assert.Equal(logoRest.Y, pop.Logo.Transform.Position.Y, 0.01f);
        Assert.Equal(clear, Requested(ResultClearPop.LogoVoice));
        Assert.All(pop.Buttons.Skip(1), b => Assert.False(b!.ActiveSelf));
        Assert.True(pop.isPopAnimationNow);

        Host.RunSeconds(1f);
        Assert.All(pop.Buttons.Skip(1), b => Assert.True(b!.ActiveSelf));
        Assert.False(pop.isPopAnimationNow);
    }

    [Fact]
    public void TheOpeningRunsOnGameTimeAndStandsStillWhileTheTimeScaleIsZero()
    {
        var pop = Open(clear: true);
        Time.TimeScale = 0f;
        // 5 s is longer than the whole opening, so anything running on real time would have
        // finished by now. The 4.1 s wait below then has to play the opening from its beginning.
        Host.RunSeconds(5f);
        Assert.Equal(0f, Alpha(pop.BackGround));
        Time.TimeScale = 1f;
        Host.RunSeconds(4.1f);
        Assert.False(pop.isPopAnimationNow);
    }

    [Fact]
    public void TheStarsFadeInWithTheLogoAndTurnWithoutEndAtWholeSecondsATurn()
    {
        var pop = (ResultClearPop)Open(clear: true);
        var stars = pop.LogoStarObjs.Skip(1).Select(s => s!).ToArray();
        Assert.NotEmpty(stars);
        Assert.All(stars, s => Assert.False(s.ActiveSelf));

        // The stars have turned for 1.5 s here: one needing 8 s a turn stands at 67.5 degrees, one
        // needing 2 s at 270, with 6 degrees of slack at both ends.
        Host.RunSeconds(2.5f);
        Assert.All(stars, s => Assert.True(s.ActiveSelf && Alpha(s) >= 0.999f));
        // A turn of 2 to 8 s from 1 s on: after 1.5 s each star stands between 1.5/8 and 1.5/2 of a turn.
        Assert.All(stars, s => Assert.InRange(EulerZ(s), (360f * 1.5f / 8f) - 6f, (360f * 1.5f / 2f) + 6f));
        // The turning has now lasted 21.5 s, so a star at 4 s a turn has made 5.375 turns and
        // stands at 135 degrees. One star away from zero is enough, as another may be passing it.
        Host.RunSeconds(20f);
        Assert.Contains(stars, s => EulerZ(s) > 1f);
    }

    private static float EulerZ(GameObject go)
    {
        // The remainder keeps the sign of the angle in C#, so -90 stays -90 and becomes 270 below;
        // the result lies from 0 up to 360.
        var z = go.Transform.LocalEulerAngles.Z % 360f;
        return z < 0f ? z + 360f : z;
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    public void NoLimitClearShowsStageSelectAloneInTheMiddle(bool clear, bool endless, bool retryShown)
    {
        var pop = Open(clear, endless);
        var select = pop.Buttons[2]!;
        // Read before the buttons appear, so that centring stage select may change its X (136
        // beside RETRY, 0 alone) but not its height.
        var restY = select.Transform.LocalPosition.Y;
        Host.RunSeconds(4.1f);

        Assert.Equal(retryShown, pop.Buttons[1]!.ActiveSelf);
        Assert.True(select.ActiveSelf);
        Assert.Equal(retryShown ? 136f : 0f, select.Transform.LocalPosition.X);
        Assert.Equal(restY, select.Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData(true, 1, "GameScene", true)]
    [InlineData(false, 1, "GameScene", false)]
    [InlineData(true, 2, "SelectScene", false)]
    [InlineData(false, 2, "SelectScene", false)]
    public void AButtonChangesTheSceneOnceAndOnlyTheClearsRetrySendsTheStageStart(bool clear, int button, string scene, bool stageStart)
    {
        var pop = Open(clear);
        Host.RunSeconds(4.1f);
        Services.Calls.Clear();

        Tap(pop.Buttons[button]!);
        Tap(pop.Buttons[button]!);
        Host.RunFrames(3);

        // The switcher refuses the second change; the clear's RETRY still hands over its event each time (the
        // analytics queue sends a stage's start once per install).
        Assert.Equal([scene], SceneChanges);
        Assert.Equal(stageStart ? ["stage 3 False", "stage 3 False"] : [], Services.Calls.Where(c => c.StartsWith("stage", StringComparison.Ordinal)));
        Assert.Equal(0, pop.buttonFlg);
    }

    [Fact]
    public void ALatchedKeyActsInTheNextUpdate()
    {
        var pop = Open(clear: false);
        Host.RunSeconds(4.1f);
        // Sets the flag directly, without a tap. No scene change may follow until a frame runs,
        // and the three extra frames show that the flag is used up rather than acted on again.
        pop.buttonFlg = (int)ResultBadPop.BUTTON_INPUT.STAGE_SELECT;
        Assert.Empty(SceneChanges);
        Host.Step();
        Assert.Equal(["SelectScene"], SceneChanges);
        Host.RunFrames(3);
        Assert.Single(SceneChanges);
    }

    [Fact]
    public void ASecondOpeningWhileTheFirstRunsChangesNothing()
    {
        var pop = Open(clear: true);
        // At 1.5 s the backdrop is opaque and the logo is out. A restart would make the backdrop
        // transparent, lift the logo and record a second HideBanner; the logo may only stay or
        // sink further.
        Host.RunSeconds(1.5f);
        var logoY = pop.Logo!.Transform.Position.Y;
        pop.ShowWindow();
        Host.Step();

        Assert.Equal(1f, Alpha(pop.BackGround));
        Assert.True(pop.Logo.Transform.Position.Y <= logoY + 0.001f);
        Assert.Single(Recorded.Calls, "HideBanner");
    }

    [Fact]
    public void EverythingOfThePopUpIsOnTheUiLayer()
    {
        var pop = Open(clear: true);
        Assert.All(Descendants(pop.GameObject), go => Assert.Equal(LayerMask.UI, go.Layer));
    }

    private static IEnumerable<GameObject> Descendants(GameObject root)
    {
        // The root comes first, then each child's subtree depth first, so the layer check covers
        // the pop-up's own object too.
        yield return root;
        foreach (var child in root.Transform)
        {
            foreach (var go in Descendants(child.GameObject))
            {
                yield return go;
            }
        }
    }
}
