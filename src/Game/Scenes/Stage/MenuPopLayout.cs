using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>The pause menu with its share and add-friend pop-ups, laid out under the stage scene's pop-up layer:
/// the two volume sliders and the vibration switch, the way back to the stage select and a row of round buttons for
/// the outside pages. The share and add-friend pop-ups lie above the menu.</summary>
public static partial class MenuPopLayout
{
    private static readonly Vector2 WindowSize = new(600f, 960f);

    public static MenuPop Build(Transform parent)
    {
        var shell = StagePopLayout.Build("MenuPop", parent, WindowSize);
        var window = shell.Window;
        StagePopLayout.Header(window, "ui_logo_menu");
        var logo = window.Find("Logo")!.GameObject;
        var close = StagePopLayout.CloseButton(window);

        var pop = shell.Root.AddComponent<MenuPop>();
        AddSliders(pop, window);
        var vibration = AddVibration(pop, window);
        var select = StagePopLayout.IconPill("StageSelectButton", window, new Vector2(0f, -70f), 440f, "coral", "ui_icon_select", "ステージ選択にもどる");
        const float row = -220f;
        var twitter = StagePopLayout.RoundButton("TwitterButton", window, new Vector2(-220f, row), "sky", "ui_icon_social", "公式SNS");
        var osusume = StagePopLayout.RoundButton("OsusumeButton", window, new Vector2(-110f, row), "green", "ui_icon_apps", "おすすめ");
        var share = StagePopLayout.RoundButton("ShareButton", window, new Vector2(0f, row), "coral", "ui_icon_share", "シェア");
        var lineAt = StagePopLayout.RoundButton("LineAtButton", window, new Vector2(110f, row), "green", "ui_icon_friend", "友だち追加");
        var review = StagePopLayout.RoundButton("ReviewButton", window, new Vector2(220f, row), "gold", "ui_icon_review", "レビュー");
        StagePopLayout.Label(window, new Vector2(0f, -380f), new Vector2(520f, 40f), 20, "メニューを開いているあいだは時間が止まるよ");

        shell.Wire(pop, close, select, twitter, osusume, share, lineAt, review, vibration);
        pop.Logo = logo;
        pop.logoImage = logo.GetComponent<Engine.UI.Image>();
        pop.SharePop = BuildSharePop(shell.Root.Transform);
        pop.LineAtPop = BuildLineAtPop(shell.Root.Transform);
        return pop;
    }
}
