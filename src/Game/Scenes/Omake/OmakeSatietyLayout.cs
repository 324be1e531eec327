using Kurunoki.Engine.Objects;
using Kurunoki.Game.Menu.Omake;

namespace Kurunoki.Game.Scenes.Omake;

/// <summary>The objects of the bonus game OmakeSatiety, built under the bonus scene's play area (inactive until the
/// scene selects it).</summary>
public static class OmakeSatietyLayout
{
    public static OmakeSatiety Build(Transform parent)
    {
        var root = new GameObject("OmakeSatiety", typeof(RectTransform));
        root.Transform.SetParent(parent, false);
        root.SetActive(false);
        return root.AddComponent<OmakeSatiety>();
    }
}
