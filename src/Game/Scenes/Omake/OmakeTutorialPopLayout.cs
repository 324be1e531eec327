using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Menu.Omake;
using Kurunoki.Game.Scenes.Stage;

namespace Kurunoki.Game.Scenes.Omake;

/// <summary>The tutorial pop-up: a card with the picture of how the game is played, the talking cat's window under
/// it with the blinking "next" mark, and the two answers after the last talk. The cat window lies in a holder placed
/// as the scene's lower band is, so both windows share one space and the closing flight ends on the scene's.</summary>
public static class OmakeTutorialPopLayout
{
    public const float CatWindowY = -170f;

    public static OmakeTutorialPop Build(Transform parent, OmakeScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (holder, pop) = OmakePopLayoutParts.Shell<OmakeTutorialPop>("OmakeTutorialPop", parent.Transform);
        var panel = pop.Pop!.Transform;

        var card = PrefabParts.Ui("ThumbCard", panel, new Vector2(0f, 190f), new Vector2(520f, 440f));
        PrefabParts.Picture(card, "ui_tutorial_box", sliced: true);
        pop.ThumbCanvasGroup = card.AddComponent<CanvasGroup>();
        var title = PrefabParts.Label("Title", card.Transform, new Vector2(0f, 178f), new Vector2(440f, 50f), 32, "あそびかた");
        title.Bold = true;
        pop.ThumbImage = OmakeSceneLayout.OmakePicture("ThumbImage", card.Transform, new Vector2(0f, -22f), OmakeTitlePop.ThumbPrefix + "1" + OmakeTitlePop.ThumbSuffix, new Vector2(440f, 300f));

        var space = PrefabParts.Ui("CatWindowSpace", panel, Vector2.Zero, Vector2.Zero);
        var window = OmakeSceneLayout.CatWindow(space.Transform, new Vector2(0f, CatWindowY));
        window.Root.Name = "CatWindow";
        pop.CatWindow = window.Root;
        pop.CatImage = window.Cat;
        pop.NameText = window.Name;
        pop.DialogText = window.Dialog;
        var size = OmakeSceneLayout.CatWindowSize;
        var marker = PrefabParts.Picture(PrefabParts.Ui("Pagination", window.Root.Transform, new Vector2((size.X * 0.5f) - 34f, (-size.Y * 0.5f) + 22f), new Vector2(44f, 34f)), "ui_tap_marker");
        marker.GameObject.SetActive(false);
        pop.Pagination = marker.GameObject;

        var yes = ResultPopLayoutParts.IconPill("YesButton", panel, new Vector2(-130f, -300f), "ui_btn_green", "ui_icon_play", "わかった");
        var nyes = ResultPopLayoutParts.IconPill("NyesButton", panel, new Vector2(130f, -300f), "ui_btn_coral", "ui_icon_paw", "ニャー！");
        pop.Buttons = [null, yes, nyes];

        pop.ParentCatWindow = scene.CatWindowContainer;
        pop.ParentCatImage = scene.WindowCatImage;
        pop.ParentNameText = scene.WindowNameText;
        pop.ParentDialogText = scene.WindowDialogText;
        ResultPopLayoutParts.OnUiLayer(holder);
        return pop;
    }
}
