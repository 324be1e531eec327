using Kurunoki.Engine.Objects;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>The time-over result, laid out under the stage scene's pop-up layer.</summary>
public static class ResultBadPopLayout
{
    public static ResultBadPop Build(Transform parent) =>
        new GameObject("ResultBadPop").AddComponent<ResultBadPop>();
}
