/*
 * Builds the download question as an object tree under the given holder and returns its root. The
 * visible parts hang under "Pop", which is switched off before returning, while the
 * DownloadConfirmPop component sits on the root and receives references to the parts it works
 * with.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Scenes;

/// <summary>"DownloadConfirmPop": a dimmer and a cream panel with the asking cat, the message, and the cancel and
/// download buttons.</summary>
internal static class DownloadConfirmPopPrefab
{
    public static GameObject Build(Transform holder)
    {
        var root = PrefabParts.Stretched(InitialAssetsDownloader.ConfirmPopName, holder);
        var pop = PrefabParts.Stretched("Pop", root.Transform);
        pop.AddComponent<CanvasGroup>();
        var bg = PrefabParts.Dimmer("BG", pop.Transform);
        // The backdrop and the panel each get a canvas group besides the one on "Pop", so either
        // can be faded without the other.
        bg.AddComponent<CanvasGroup>();
        var items = PrefabParts.Ui("PopItems", pop.Transform, Vector2.Zero, new Vector2(540f, 470f));
        PrefabParts.Picture(items, "ui_panel", sliced: true, raycastTarget: true);
        items.AddComponent<CanvasGroup>();
        PrefabParts.Picture(PrefabParts.Ui("Cat", items.Transform, new Vector2(0f, 160f), new Vector2(130f, 130f)), "ui_cat_ask");
        var message = PrefabParts.Label("Message", items.Transform, new Vector2(0f, 10f), new Vector2(480f, 170f), 28);
        var cancel = PrefabParts.PillButton("CancelButton", items.Transform, new Vector2(-125f, -160f), "ui_btn_cream", "キャンセル");
        var ok = PrefabParts.PillButton("OkButton", items.Transform, new Vector2(125f, -160f), "ui_btn_green", "ダウンロード");
        // Only the child is hidden; the root stays active, so the component added to it next is
        // not on a disabled object.
        pop.SetActive(false);

        var confirm = root.AddComponent<DownloadConfirmPop>();
        confirm.Pop = pop;
        confirm.BG = bg;
        confirm.PopItems = items;
        confirm.OkButton = ok;
        confirm.CancelButton = cancel;
        confirm.Message = message;
        return root;
    }
}
