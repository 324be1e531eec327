using Kurunoki.Engine.Objects;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>The clear result, laid out under the stage scene's pop-up layer.</summary>
public static class ResultClearPopLayout
{
    public static ResultClearPop Build(Transform parent) =>
        new GameObject("ResultClearPop").AddComponent<ResultClearPop>();
}
