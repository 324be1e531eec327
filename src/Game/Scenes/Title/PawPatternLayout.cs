using Kurunoki.Engine.Objects;
using Kurunoki.Game.Menu.Title;

namespace Kurunoki.Game.Scenes.Title;

/// <summary>The drifting paw pattern over the menu background, shared by the title and the stage select.</summary>
public static class PawPatternLayout
{
    /// <summary>Builds the background and the pattern grid under the parent (a canvas) and returns its drift.</summary>
    public static TitleBackGroundAnim Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = new GameObject("BackGround", typeof(RectTransform));
        root.Transform.SetParent(parent, false);
        return root.AddComponent<TitleBackGroundAnim>();
    }
}
