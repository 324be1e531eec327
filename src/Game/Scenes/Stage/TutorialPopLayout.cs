using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Stage.Pops;
using Kurunoki.Game.Stage.Tutorial;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>The tutorial pop-up with its fingers, laid out under the stage scene's pop-up layer: a dimmer that takes
/// every tap, one framed card per page with its title and page number, the explanation picture, the searching
/// finger on page 1, the pinching finger on page 2 and the blinking "next" marker.</summary>
public static class TutorialPopLayout
{
    private static readonly string[] PageTitles = ["", "ねこを さがそう！", "ゆびで ズーム！", "アイテムで おまけ！", "こまったら ヒント！"];

    private static readonly Vector2 PicturePosition = new(0f, 10f);

    public static TutorialPop Build(Transform parent)
    {
        var (holder, pop) = ResultPopLayoutParts.HolderAndPop("TutorialPop", parent);
        PrefabParts.Picture(pop, "ui_backdrop", sliced: true, raycastTarget: true);
        pop.AddComponent<CanvasGroup>();

        var pages = PageTitles.Length - 1;
        var frames = new GameObject?[pages + 1];
        for (var n = 1; n <= pages; n++)
        {
            frames[n] = Frame(pop.Transform, n, pages);
        }
        var picture = Unfilled(PrefabParts.Ui("ExplanationBox", pop.Transform, PicturePosition, new Vector2(440f, 300f)));

        var fingers = new TutorialFingerBase?[pages + 1];
        fingers[(int)TutorialPop.PAGE_NAME.SEEK_CAT] = SeekFinger(pop.Transform);
        fingers[(int)TutorialPop.PAGE_NAME.PINCH] = PinchFinger(pop.Transform);

        var marker = ResultPopLayoutParts.Sprite("Pagination", pop.Transform, new Vector2(212f, -196f), new Vector2(56f, 48f), "ui_tap_marker").GameObject;
        marker.SetActive(false);

        ResultPopLayoutParts.OnUiLayer(holder);
        var tutorial = holder.AddComponent<TutorialPop>();
        tutorial.Pop = pop;
        tutorial.ExplanationBoxImage = picture;
        tutorial.Pagination = marker;
        tutorial.Fingers = fingers;
        tutorial.Frames = frames;
        return tutorial;
    }

    /// <summary>The page's card: the frame around the picture, its title above and "n / 4" below.</summary>
    private static GameObject Frame(Transform pop, int page, int pages)
    {
        var frame = PrefabParts.Ui("Frame" + page, pop, new Vector2(0f, 20f), new Vector2(520f, 500f));
        PrefabParts.Picture(frame, "ui_tutorial_box", sliced: true);
        var title = PrefabParts.Label("Title", frame.Transform, new Vector2(0f, 200f), new Vector2(480f, 60f), 36, PageTitles[page]);
        title.Bold = true;
        PrefabParts.Label("PageNumber", frame.Transform, new Vector2(0f, -196f), new Vector2(200f, 44f), 26, page + " / " + pages);
        return frame;
    }

    /// <summary>Placed at the point it circles: the hidden cat of the picture.</summary>
    private static TutorialSeekFinger SeekFinger(Transform pop)
    {
        var finger = ResultPopLayoutParts.Sprite("SeekFinger", pop, PicturePosition + new Vector2(80f, 40f), new Vector2(90f, 140f), "ui_finger_seek").GameObject;
        // The picture's fingertip is its placed point.
        ((RectTransform)finger.Transform).Pivot = new Vector2(0.44f, 0.86f);
        return finger.AddComponent<TutorialSeekFinger>();
    }

    private static TutorialPinchFinger PinchFinger(Transform pop)
    {
        var go = PrefabParts.Ui("PinchFinger", pop, PicturePosition + new Vector2(110f, -60f), new Vector2(160f, 160f));
        Unfilled(go);
        return go.AddComponent<TutorialPinchFinger>();
    }

    /// <summary>An image whose picture comes from the game-effect atlas when its page is shown; drawn from then on.</summary>
    private static Image Unfilled(GameObject go)
    {
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }
}
