/*
 * Loads each listed scene and checks the frame rate it requests on its first step.
 */
using Kurunoki.Engine.Hosting;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Scenes;

namespace Kurunoki.Game.Tests.Framework;

public sealed class SceneFrameRateTests : FrameworkFixture
{
    public static TheoryData<string> SceneNames =>
        [GameScenes.FirstSceneName, .. GameScenes.ControllerScenes, "GameScene", SceneController.InterstitialSceneName];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EverySceneAsksForTheGamesFrameRateOnItsFirstFrame(string scene)
    {
        // Starts from a value other than the expected 30, so a scene that sets no rate fails.
        Application.TargetFrameRate = 60;
        Host.World.Scenes.LoadScene(scene);
        Host.Step();

        Assert.Equal(30, Application.TargetFrameRate);
    }
}
