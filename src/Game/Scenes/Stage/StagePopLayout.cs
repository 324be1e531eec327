using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>The pieces the stage scene's pop-ups are laid out with: the shell every dropping pop-up has (a dimmer,
/// a panel that stays inactive, a cream window that drops in), the close cross, round icon buttons with a caption
/// and texts in the UI kit's brown.</summary>
internal static class StagePopLayout
{
    /// <summary>The objects of one pop-up's shell, all under a root that carries its component.</summary>
    public sealed record Shell(GameObject Root, GameObject Pop, CanvasGroup PopGroup, Image Dimmer, RectTransform Window, CanvasGroup WindowGroup);

    /// <summary>The root stretched over <paramref name="parent"/>, its inactive panel with the dimmer, and the window
    /// of the given size resting at <paramref name="rest"/>.</summary>
    public static Shell Build(string name, Transform parent, Vector2 size, Vector2 rest = default)
    {
        var root = PrefabParts.Stretched(name, parent);
        var pop = PrefabParts.Stretched("Pop", root.Transform);
        var popGroup = pop.AddComponent<CanvasGroup>();
        var dimmer = PrefabParts.Picture(PrefabParts.Dimmer("BackGround", pop.Transform), "ui_backdrop", sliced: true, raycastTarget: true);
        var window = PrefabParts.Ui("Window", pop.Transform, rest, size);
        PrefabParts.Picture(window, "ui_panel", sliced: true, raycastTarget: true);
        var windowGroup = window.AddComponent<CanvasGroup>();
        pop.SetActive(false);
        return new Shell(root, pop, popGroup, dimmer, (RectTransform)window.Transform, windowGroup);
    }

    /// <summary>Hands the shell's objects to the pop-up's convention fields.</summary>
    public static T Wire<T>(this Shell shell, T pop, params GameObject?[] buttons)
        where T : StagePopBase
    {
        pop.Pop = shell.Pop;
        pop.BackGroundImage = shell.Dimmer;
        pop.PopCanvasGroup = shell.PopGroup;
        pop.AnimUIRect = shell.Window;
        pop.AnimUICanvasGroup = shell.WindowGroup;
        pop.Buttons = [null, .. buttons];
        return pop;
    }

    /// <summary>The close cross in the window's top-right corner.</summary>
    public static GameObject CloseButton(RectTransform window)
    {
        var size = window.SizeDelta;
        var button = PrefabParts.Ui("CloseButton", window, new Vector2((size.X * 0.5f) - 34f, (size.Y * 0.5f) - 34f), new Vector2(76f, 80f));
        PrefabParts.Picture(button, "ui_btn_close", raycastTarget: true);
        return button;
    }

    /// <summary>A round button with an icon and a short caption under it.</summary>
    public static GameObject RoundButton(string name, Transform parent, Vector2 position, string colour, string icon, string caption)
    {
        var button = PrefabParts.Ui(name, parent, position, new Vector2(100f, 104f));
        PrefabParts.Picture(button, "ui_btn_round_" + colour, raycastTarget: true);
        Icon(button.Transform, new Vector2(0f, 4f), icon, 60f);
        Label(button.Transform, new Vector2(0f, -74f), new Vector2(130f, 36f), 19, caption);
        return button;
    }

    /// <summary>A pill button with an icon before its caption.</summary>
    public static GameObject IconPill(string name, Transform parent, Vector2 position, float width, string colour, string icon, string caption)
    {
        var button = PrefabParts.PillButton(name, parent, position, "ui_btn_" + colour, caption);
        var rect = (RectTransform)button.Transform;
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        var label = button.Transform.Find("Caption")?.GetComponent<Text>();
        if (label?.RectTransform is { } labelRect)
        {
            labelRect.AnchoredPosition = new Vector2(28f, 4f);
            labelRect.SizeDelta = new Vector2(width - 90f, 60f);
            label.Color = Color.White;
        }
        Icon(button.Transform, new Vector2((-width * 0.5f) + 48f, 4f), icon, 48f);
        return button;
    }

    public static Image Icon(Transform parent, Vector2 position, string sprite, float size) =>
        PrefabParts.Picture(PrefabParts.Ui("Icon", parent, position, new Vector2(size, size)), sprite);

    public static Text Label(Transform parent, Vector2 position, Vector2 size, int fontSize, string value, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = PrefabParts.Label("Label", parent, position, size, fontSize, value);
        text.Alignment = alignment;
        return text;
    }

    /// <summary>The pop-up's title on its ribbon at the top of the window.</summary>
    public static void Header(RectTransform window, string logo)
    {
        var top = window.SizeDelta.Y * 0.5f;
        PrefabParts.Picture(PrefabParts.Ui("Logo", window, new Vector2(0f, top - 20f), new Vector2(300f, 100f)), logo);
    }
}
