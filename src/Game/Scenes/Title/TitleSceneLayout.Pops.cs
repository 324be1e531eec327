using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Menu.Title;
using Kurunoki.Game.Scenes.Stage;

namespace Kurunoki.Game.Scenes.Title;

public static partial class TitleSceneLayout
{
    /// <summary>The add-friend pop-up: under its root, the inactive panel holds the backdrop (with its own group,
    /// which fades in) and the window with the thankful cat, the invitation, the add button and the close cross.</summary>
    private static LinePop BuildLinePop(Transform layer)
    {
        var root = PrefabParts.Stretched("LinePop", layer);
        var pop = PrefabParts.Stretched("Pop", root.Transform);
        pop.AddComponent<CanvasGroup>();
        var backdrop = PrefabParts.Dimmer("BG", pop.Transform);
        backdrop.AddComponent<CanvasGroup>();

        var window = PrefabParts.Ui("Window", pop.Transform, new Vector2(0f, -10f), new Vector2(560f, 600f));
        PrefabParts.Picture(window, "ui_panel", sliced: true, raycastTarget: true);
        var windowRect = (RectTransform)window.Transform;
        var ribbon = PrefabParts.Ui("Header", window.Transform, new Vector2(0f, 290f), new Vector2(320f, 80f));
        PrefabParts.Picture(ribbon, "ui_panel_header", sliced: true);
        StagePopLayout.Label(ribbon.Transform, new Vector2(0f, 4f), new Vector2(300f, 60f), 32, "友だち追加").Color = Color.White;
        var close = StagePopLayout.CloseButton(windowRect);
        PrefabParts.Picture(PrefabParts.Ui("Cat", window.Transform, new Vector2(0f, 140f), new Vector2(150f, 150f)), "ui_cat_thanks");
        StagePopLayout.Label(window.Transform, new Vector2(0f, -25f), new Vector2(500f, 150f), 26, "公式アカウントを\n友だちに追加すると\n新しいステージのお知らせがとどくよ");
        var add = StagePopLayout.IconPill("AddButton", window.Transform, new Vector2(0f, -190f), 340f, "green", "ui_icon_friend", "友だち追加");
        pop.SetActive(false);

        var linePop = root.AddComponent<LinePop>();
        linePop.Pop = pop;
        linePop.BG = backdrop;
        linePop.CloseButton = close;
        linePop.AddButton = add;
        return linePop;
    }

    /// <summary>The cover: the loading overlay's look as the first child of a group that fades as one.</summary>
    private static LoadingCoverImage BuildCover(Transform canvas)
    {
        var cover = PrefabParts.Stretched("LoadingCoverImage", canvas);
        cover.AddComponent<CanvasGroup>();
        LoadingOverlayPrefab.BuildOverlay(cover.Transform);
        return cover.AddComponent<LoadingCoverImage>();
    }
}
