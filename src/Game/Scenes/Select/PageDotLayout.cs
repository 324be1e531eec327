using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.Game.Scenes.Select;

/// <summary>The template of a page dot; the scene clones it once a page. The template's own picture is the
/// near-transparent tap area (element 0 of the dot's objects, the one that stays when the looks are hidden), and
/// the normal and the centre look lie over it (elements 1 and 2).</summary>
public static class PageDotLayout
{
    /// <summary>The dot's width, its tap area's.</summary>
    public const float Width = 40f;

    public static GameObject BuildTemplate(Transform parent)
    {
        var dot = PrefabParts.Ui("PageDotOriginal", parent, Vector2.Zero, new Vector2(Width, Width));
        PrefabParts.Picture(dot, "ui_dot_base", raycastTarget: true);
        var off = PrefabParts.Ui("DotOff", dot.Transform, Vector2.Zero, new Vector2(26f, 26f));
        PrefabParts.Picture(off, "ui_dot_off");
        var on = PrefabParts.Ui("DotOn", dot.Transform, Vector2.Zero, new Vector2(36f, 36f));
        PrefabParts.Picture(on, "ui_dot_on");
        on.SetActive(false);
        dot.AddComponent<SelectPageDot>().DotObjs = [dot, off, on];
        return dot;
    }
}
