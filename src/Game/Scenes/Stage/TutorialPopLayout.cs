using Kurunoki.Engine.Objects;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>The tutorial pop-up with its fingers, laid out under the stage scene's pop-up layer.</summary>
public static class TutorialPopLayout
{
    public static TutorialPop Build(Transform parent) =>
        new GameObject("TutorialPop").AddComponent<TutorialPop>();
}
