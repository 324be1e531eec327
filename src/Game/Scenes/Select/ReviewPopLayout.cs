using Kurunoki.Engine.Objects;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.Game.Scenes.Select;

/// <summary>The rating prompt under the select scene's pop-up layer.</summary>
public static class ReviewPopLayout
{
    public static ReviewPop Build(Transform parent)
    {
        var root = new GameObject("ReviewPop", typeof(RectTransform));
        root.Transform.SetParent(parent, false);
        return root.AddComponent<ReviewPop>();
    }
}
