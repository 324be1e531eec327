/*
 * Creates the game scene's pop-ups under one shared layer and stores each on the scene; the two
 * hint pop-ups come from one builder, told apart by type.
 */
using Kurunoki.Game.Stage;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Scenes.Stage;

public static partial class GameSceneLayout
{
    /// <summary>The scene's pop-ups on its pop-up layer, each from its own layout.</summary>
    private static void BuildPops(GameScene scene)
    {
        // The layer must already be on the scene when this runs.
        var layer = scene.popLayer!.Transform;
        scene.CatHintPop = HintPopLayout.Build(layer, HintPop.POP_TYPE.CAT);
        scene.ItemHintPop = HintPopLayout.Build(layer, HintPop.POP_TYPE.ITEM);
        scene.MenuPopClass = MenuPopLayout.Build(layer);
        scene.TutorialPop = TutorialPopLayout.Build(layer);
        scene.ResultClear = ResultClearPopLayout.Build(layer);
        scene.ResultBad = ResultBadPopLayout.Build(layer);
    }
}
