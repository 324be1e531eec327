using Kurunoki.Engine.Objects;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>The cat or item hint pop-up, laid out under the stage scene's pop-up layer.</summary>
public static class HintPopLayout
{
    public static HintPop Build(Transform parent, HintPop.POP_TYPE type) =>
        new GameObject("HintPop").AddComponent<HintPop>();
}
