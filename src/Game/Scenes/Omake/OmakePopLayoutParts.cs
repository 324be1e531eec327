using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Menu.Omake;

namespace Kurunoki.Game.Scenes.Omake;

/// <summary>Pieces the bonus scene's pop-ups are built of: the holder with its inactive panel and dimmer, the cream
/// window, and the rows of the three best records.</summary>
internal static class OmakePopLayoutParts
{
    public const float RecordRowWidth = 420f;
    public const float RecordRowHeight = 54f;

    /// <summary>The holder over the whole layer carrying the component, its panel <c>Pop</c> (inactive, with the group
    /// faded on opening or closing) and the dimmer that takes the touches behind it.</summary>
    public static (GameObject Holder, T Pop) Shell<T>(string name, Transform parent)
        where T : OmakePopBase, new()
    {
        var holder = PrefabParts.Stretched(name, parent);
        var pop = PrefabParts.Stretched("Pop", holder.Transform);
        var component = holder.AddComponent<T>();
        component.Pop = pop;
        component.PopCanvasGroup = pop.AddComponent<CanvasGroup>();
        component.BackGroundImage = PrefabParts.Dimmer("BackGround", pop.Transform).GetComponent<Image>();
        pop.SetActive(false);
        return (holder, component);
    }

    public static RectTransform Window(Transform pop, Vector2 position, Vector2 size)
    {
        var window = PrefabParts.Ui("Window", pop, position, size);
        PrefabParts.Picture(window, "ui_panel", sliced: true, raycastTarget: true);
        return (RectTransform)window.Transform;
    }

    /// <summary>A record row: its rank at the left, its text at the right of a soft inner card.</summary>
    public static (GameObject Row, Text Text) RecordRow(Transform parent, int rank, float y)
    {
        var row = PrefabParts.Ui("Record" + rank, parent, new Vector2(0f, y), new Vector2(RecordRowWidth, RecordRowHeight));
        PrefabParts.Picture(row, "ui_panel_inner", sliced: true);
        var place = PrefabParts.Label("Rank", row.Transform, new Vector2(-150f, 2f), new Vector2(100f, 44f), 26, rank + "位");
        place.Bold = true;
        var text = PrefabParts.Label("RecordText", row.Transform, new Vector2(40f, 2f), new Vector2(260f, 44f), 30, OmakeRecordText.Empty);
        text.Bold = true;
        text.Alignment = TextAlignment.MiddleRight;
        return (row, text);
    }

    /// <summary>The "best records" caption over the rows.</summary>
    public static void RecordsCaption(Transform parent, float y)
    {
        var caption = PrefabParts.Label("RecordsCaption", parent, new Vector2(0f, y), new Vector2(400f, 40f), 26, "ベスト記録");
        caption.Bold = true;
    }
}
