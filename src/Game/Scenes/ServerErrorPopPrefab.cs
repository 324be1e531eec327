/*
 * Assembles the server error pop-up as an object tree under the holder it is given, then hands the
 * parts to a ServerErrorPop component on the root. The root carries the component, while a child
 * named Pop carries what is seen: the dimmer, the panel and the details box. Build leaves Pop
 * switched off, so the pop-up stays hidden until something activates that child.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Scenes;

/// <summary>"ServerErrorPop": a dimmer and a cream panel with the sorry cat, the message and the buttons (OK alone,
/// or back-to-title and retry), and the hidden details panel below.</summary>
internal static class ServerErrorPopPrefab
{
    public static GameObject Build(Transform holder)
    {
        var root = PrefabParts.Stretched(ServerAccessManager.ErrorPopName, holder);
        var pop = PrefabParts.Stretched("Pop", root.Transform);
        pop.AddComponent<CanvasGroup>();
        var bg = PrefabParts.Dimmer("BG", pop.Transform);
        bg.AddComponent<CanvasGroup>();
        // The panel has a canvas group of its own beside those of Pop and the dimmer, so each of
        // the three can be faded separately.
        var items = PrefabParts.Ui("PopItems", pop.Transform, Vector2.Zero, new Vector2(560f, 480f));
        PrefabParts.Picture(items, "ui_panel", sliced: true, raycastTarget: true);
        items.AddComponent<CanvasGroup>();
        PrefabParts.Picture(PrefabParts.Ui("Cat", items.Transform, new Vector2(0f, 165f), new Vector2(130f, 130f)), "ui_cat_sorry");
        var message = PrefabParts.Label("Message", items.Transform, new Vector2(0f, 15f), new Vector2(500f, 170f), 28);
        var close = PrefabParts.PillButton("CloseButton", items.Transform, new Vector2(0f, -160f), "ui_btn_coral", "OK");
        var toTitle = PrefabParts.PillButton("ToTitleButton", items.Transform, new Vector2(-125f, -160f), "ui_btn_cream", "タイトルへ");
        var retry = PrefabParts.PillButton("RetryButton", items.Transform, new Vector2(125f, -160f), "ui_btn_coral", "リトライ");

        // Hangs from Pop and not from the panel, so moving or scaling the panel leaves it in
        // place. Its top edge is at -400 + 130 = -270, 30 units below the panel's bottom edge at
        // -240.
        var debugPanel = PrefabParts.Ui("DebugPanel", pop.Transform, new Vector2(0f, -400f), new Vector2(560f, 260f));
        PrefabParts.Picture(debugPanel, "ui_panel_white", sliced: true);
        var debugInfo = PrefabParts.Label("DebugInfo", debugPanel.Transform, Vector2.Zero, new Vector2(520f, 230f), 16);
        debugInfo.Alignment = TextAlignment.UpperLeft;
        pop.SetActive(false);

        // Added once the parts exist. Build sets no text in the message or details labels and
        // hides none of the three buttons.
        var errorPop = root.AddComponent<ServerErrorPop>();
        errorPop.Pop = pop;
        errorPop.BG = bg;
        errorPop.PopItems = items;
        errorPop.CloseButton = close;
        errorPop.ToTitleButton = toTitle;
        errorPop.RetryButton = retry;
        errorPop.message = message;
        errorPop.debugPanel = debugPanel;
        errorPop.debugInfo = debugInfo;
        return root;
    }
}
