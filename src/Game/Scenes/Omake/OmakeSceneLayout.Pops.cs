using Kurunoki.Game.Menu.Omake;
using Kurunoki.Game.Scenes.Stage;

namespace Kurunoki.Game.Scenes.Omake;

public static partial class OmakeSceneLayout
{
    /// <summary>The scene's pop-ups on its pop-up layer, the pause menu of the stage scene uppermost.</summary>
    private static void BuildPops(OmakeScene scene)
    {
        var layer = scene.popLayer!.Transform;
        scene.TitlePopClass = OmakeTitlePopLayout.Build(layer);
        scene.TutorialPopClass = OmakeTutorialPopLayout.Build(layer, scene);
        scene.ResultPopClass = OmakeResultPopLayout.Build(layer);
        scene.MenuPopClass = MenuPopLayout.Build(layer);
    }
}
