using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>The notice over a hint pop-up that its video earned nothing: a sorry cat, one message frame for a video
/// closed early and one for a video that could not be shown, and the close button.</summary>
public static class AdFailurePopLayout
{
    public const string InterruptionText = "動画が最後まで\n再生されなかったので\nヒントはもらえなかったよ";
    public const string FailureText = "動画を読みこめなかったよ\n時間をおいて\nもう一度ためしてね";

    public static AdFailurePop Build(Transform parent)
    {
        var shell = StagePopLayout.Build("AdFailurePop", parent, new Vector2(500f, 480f));
        var window = shell.Window;
        PrefabParts.Picture(PrefabParts.Ui("Cat", window, new Vector2(0f, 140f), new Vector2(140f, 140f)), "ui_cat_sorry");
        GameObject Frame(string name, string message)
        {
            var frame = PrefabParts.Ui(name, window, new Vector2(0f, -20f), new Vector2(460f, 160f));
            StagePopLayout.Label(frame.Transform, Vector2.Zero, new Vector2(440f, 150f), 26, message);
            frame.SetActive(false);
            return frame;
        }
        var interruption = Frame("Interruption", InterruptionText);
        var failure = Frame("Failure", FailureText);
        var close = PrefabParts.PillButton("CloseButton", window, new Vector2(0f, -170f), "ui_btn_cream", "とじる");

        var pop = shell.Root.AddComponent<AdFailurePop>();
        pop.Pop = shell.Pop;
        pop.BackGroundImage = shell.Dimmer;
        pop.PopCanvasGroup = shell.PopGroup;
        pop.AnimUIRect = window;
        pop.AnimUICanvasGroup = shell.WindowGroup;
        pop.Buttons = [null, close];
        pop.Frames = [null, interruption, failure];
        return pop;
    }
}
