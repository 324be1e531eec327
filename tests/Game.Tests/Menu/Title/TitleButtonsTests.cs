/*
 * Presses the title's buttons in a TitleWorld made anew for each test and reads the outcome from
 * the scene switcher, the recorded outside calls and the ad manager. BootToReady has to run first,
 * because Title is looked up from the current scene on each use.
 */
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Menu.Title;

namespace Kurunoki.Game.Tests.Menu.Title;

/// <summary>The title's four buttons, pressed as a player presses them.</summary>
public sealed class TitleButtonsTests : IDisposable
{
    private readonly TitleWorld world = new();

    public void Dispose() => world.Dispose();

    private TitleScene Title => world.Title!;

    [Fact]
    public void PressesBeforeTheEffectsAreLoadedAreLostThenStartGoesToTheSelectWithThePressSound()
    {
        // With the effects held back, BootToReady skips its wait for loadSeComp, so the title has
        // started but the flag is still 0.
        world.BootToReady(holdEffects: true);
        Assert.Equal(0, Pro.Instance.loadSeComp);

        world.Tap(Title.StartButton!);
        // START's own press is silent: the scene plays the sound when it goes.
        Assert.False(TitleWorld.Requested(Pro.SE_SYSTEM_PURESS));
        world.Tap(Title.LineButton!);
        world.Step(3);
        Assert.False(world.Game.Switcher.IsSceneChanging);
        Assert.False(Title.LinePop!.Pop!.ActiveSelf);
        Assert.Equal(0, Title.buttonFlg);

        world.ReleaseEffects();
        // These frames would let a remembered press act; none does, so early presses are dropped
        // and not queued.
        world.Step(5);
        Assert.False(world.Game.Switcher.IsSceneChanging);
        Assert.False(Title.LinePop.Pop.ActiveSelf);

        world.Tap(Title.StartButton!);
        Assert.True(world.Game.Switcher.IsSceneChanging);
        Assert.Equal(TitleScene.SelectSceneName, world.Game.Switcher.NextSceneName);
        Assert.True(TitleWorld.Requested(Pro.SE_SYSTEM_PURESS));
        // The limit is an absolute frame number, hence the current count plus 600.
        world.Game.RunUntil(() => world.Game.Switcher.currentScene is { StartCount: > 0 } scene && scene.Name == TitleScene.SelectSceneName, world.Game.Frames + 600);
    }

    [Fact]
    public void PrivacyOpensThePrivacyPageAndOsusumeOpensTheAppWall()
    {
        world.BootToReady();

        world.Tap(Title.PrivacyPolicyButton!);
        Assert.Equal(["open https://" + TitleWorld.CorporateHost + "/app_p/privacy.html"], world.Outside.Calls.Where(c => c.StartsWith("open ", StringComparison.Ordinal)));
        Assert.False(TitleWorld.Ads._is_disp_jishaWall);

        world.Tap(Title.OsusumeButton!);
        Assert.True(TitleWorld.Ads._is_disp_jishaWall);
        // The search includes inactive objects, so anything under the template root is left out
        // before Single demands exactly one wall.
        var wall = Kurunoki.Engine.Objects.EngineObject.FindObjectsByType<JishaWall>(includeInactive: true).Single(w => w.Transform.Root.Name != "__PrefabTemplates");
        Assert.Same(Title.adLayer!.Transform, wall.Transform.Root);
        Assert.False(world.Game.Switcher.IsSceneChanging);
    }
}
