using Kurunoki.Engine.Objects;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.Game.Scenes.Select;

/// <summary>The stage-start pop-up under the select scene's pop-up layer.</summary>
public static class StageSelectPopLayout
{
    public static StageSelectPop Build(Transform parent)
    {
        var root = new GameObject("StageSelectPop", typeof(RectTransform));
        root.Transform.SetParent(parent, false);
        return root.AddComponent<StageSelectPop>();
    }
}
