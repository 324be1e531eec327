using Kurunoki.Engine.Objects;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.Game.Scenes.Select;

/// <summary>The template of a page dot; the scene clones it once a page.</summary>
public static class PageDotLayout
{
    public const float Width = 24f;

    public static GameObject BuildTemplate(Transform parent)
    {
        var dot = new GameObject("PageDotOriginal", typeof(RectTransform));
        dot.Transform.SetParent(parent, false);
        ((RectTransform)dot.Transform).SizeDelta = new System.Numerics.Vector2(Width, Width);
        dot.AddComponent<Engine.UI.Image>();
        dot.AddComponent<SelectPageDot>();
        return dot;
    }
}
