/*
 * Builds the title pop-up of a bonus game: Shell supplies the holder, component and inactive
 * panel, and Build fills a window under that panel and hands the logo, picture, record texts and
 * START to the component it returns.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Menu.Omake;
using Kurunoki.Game.Scenes.Stage;

namespace Kurunoki.Game.Scenes.Omake;

/// <summary>The title pop-up: the game's logo over its window, the picture of how it is played, the three best
/// records and START.</summary>
public static class OmakeTitlePopLayout
{
    public static OmakeTitlePop Build(Transform parent)
    {
        var (holder, pop) = OmakePopLayoutParts.Shell<OmakeTitlePop>("OmakeTitlePop", parent.Transform);
        var window = OmakePopLayoutParts.Window(pop.Pop!.Transform, new Vector2(0f, 20f), new Vector2(580f, 860f));
        pop.LogoImage = OmakeSceneLayout.OmakePicture("LogoImage", window, new Vector2(0f, 380f), OmakeTitlePop.LogoPrefix + "1", new Vector2(520f, 150f));
        pop.ThumbImage = OmakeSceneLayout.OmakePicture("ThumbImage", window, new Vector2(0f, 140f), OmakeTitlePop.ThumbPrefix + "1" + OmakeTitlePop.ThumbSuffix, new Vector2(440f, 300f));
        OmakePopLayoutParts.RecordsCaption(window, -50f);
        pop.Records = new Text?[4];
        for (var rank = 1; rank <= 3; rank++)
        {
            // Only the row's text is kept, under its rank with slot 0 null; the rows land at -112,
            // -174 and -236.
            pop.Records[rank] = OmakePopLayoutParts.RecordRow(window, rank, -50f - (62f * rank)).Text;
        }
        var start = PrefabParts.PillButton("StartButton", window, new Vector2(0f, -340f), "ui_btn_green", "スタート");
        ((RectTransform)start.Transform).SizeDelta = new Vector2(300f, 92f);
        // Relies on the button having a child named Caption with a Text on it; without either,
        // this line throws.
        start.Transform.Find("Caption")!.GetComponent<Text>()!.Color = Engine.Rendering.Color.White;
        pop.Buttons = [null, start];
        ResultPopLayoutParts.OnUiLayer(holder);
        return pop;
    }
}
