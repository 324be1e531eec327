/*
 * Builds the result pop-up of a bonus game and returns its component with the references filled
 * in. Build takes the holder, the component and the inactive panel from Shell, hangs the window
 * under that panel and the visible parts under the window, storing on the component those it
 * refers to. Records and buttons go into arrays numbered from 1, with slot 0 left null.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Menu.Omake;
using Kurunoki.Game.Scenes.Stage;

namespace Kurunoki.Game.Scenes.Omake;

/// <summary>The result pop-up: the game's logo, the score with the best-score badge, the three records with the
/// new-record mark beside the row reached, RETRY and SELECT.</summary>
public static class OmakeResultPopLayout
{
    public static OmakeResultPop Build(Transform parent)
    {
        var (holder, pop) = OmakePopLayoutParts.Shell<OmakeResultPop>("OmakeResultPop", parent.Transform);
        var window = OmakePopLayoutParts.Window(pop.Pop!.Transform, new Vector2(0f, 20f), new Vector2(580f, 860f));
        pop.LogoImage = OmakeSceneLayout.OmakePicture("LogoImage", window, new Vector2(0f, 380f), OmakeTitlePop.LogoPrefix + "1", new Vector2(520f, 150f));

        var caption = PrefabParts.Label("ScoreCaption", window, new Vector2(0f, 250f), new Vector2(400f, 44f), 28, "今回の記録");
        caption.Bold = true;
        var score = PrefabParts.Ui("CurrentScoreObj", window, new Vector2(0f, 160f), new Vector2(480f, 120f));
        PrefabParts.Picture(score, "ui_panel_white", sliced: true);
        var scoreText = PrefabParts.Label("CurrentScoreText", score.Transform, new Vector2(0f, 2f), new Vector2(440f, 100f), 64, "");
        scoreText.Bold = true;
        pop.CurrentScoreObj = score;
        pop.CurrentScoreText = scoreText;
        pop.HiScore = OmakeSceneLayout.OmakePicture("HiScore", window, new Vector2(190f, 230f), "omake_hiscore", new Vector2(180f, 84f)).GameObject;
        pop.HiScore.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.17f);

        OmakePopLayoutParts.RecordsCaption(window, 40f);
        // The rank itself is the index, so three records need four slots.
        pop.Records = new GameObject?[4];
        pop.RecordTexts = new Text?[4];
        for (var rank = 1; rank <= 3; rank++)
        {
            // Rows go down from the caption at 40 in steps of 62: ranks 1 to 3 land at -22, -84
            // and -146, which leaves 8 units between rows 54 high.
            var (row, text) = OmakePopLayoutParts.RecordRow(window, rank, 40f - (62f * rank));
            pop.Records[rank] = row;
            pop.RecordTexts[rank] = text;
        }
        // Placed level with the rank 1 row, 40 - 62 = -22; centred at 236 and 100 wide, it
        // overlaps the row's right edge at 210.
        pop.NewRecord = OmakeSceneLayout.OmakePicture("NewRecord", window, new Vector2(236f, 40f - 62f), "omake_newrecord", new Vector2(100f, 50f)).GameObject;

        var retry = ResultPopLayoutParts.IconPill("RetryButton", window, new Vector2(-130f, -320f), "ui_btn_coral", "ui_icon_retry", "もう一回");
        var select = ResultPopLayoutParts.IconPill("SelectButton", window, new Vector2(130f, -320f), "ui_btn_sky", "ui_icon_select", "もどる");
        pop.Buttons = [null, retry, select];
        ResultPopLayoutParts.OnUiLayer(holder);
        return pop;
    }
}
