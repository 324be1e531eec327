/*
 * Builds the board that hides the play band until the search begins, and gives its parts to a
 * BeforeStartAnim component on the holder. The parts are nested: the cat, the message and the
 * circles hang from the panel and follow it, while the two side panels hang from the holder and
 * move independently. The finished component is stored on the scene.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Stage;

namespace Kurunoki.Game.Scenes.Stage;

public static partial class GameSceneLayout
{
    /// <summary>The start board over the play band: two side panels closed over the screen, the board with its cat
    /// (head and tail), the search message and two rows of three circles for the target cats.</summary>
    private static void BuildBoard(GameScene scene, Transform canvas)
    {
        var holder = Ui("StartBoard", canvas, Vector2.Zero, Vector2.Zero);
        var board = holder.AddComponent<BeforeStartAnim>();
        // Each side panel is 320 wide and centred 160 from the middle, so they cover x -320 to 0
        // and 0 to 320 and meet exactly at the centre.
        board.SlideLeft = Picture("SlideLeft", holder.Transform, new Vector2(-160f, 0f), "ui_board_side_left", new Vector2(320f, 1400f)).GameObject;
        board.SlideRight = Picture("SlideRight", holder.Transform, new Vector2(160f, 0f), "ui_board_side_right", new Vector2(320f, 1400f)).GameObject;
        var panel = Picture("BoardAnim", holder.Transform, new Vector2(0f, PlayBandCentreY), "ui_board", new Vector2(500f, 430f));
        board.BoardAnim = panel.GameObject;
        var head = Ui("CatHead", panel.Transform, new Vector2(-20f, 190f), new Vector2(180f, 150f));
        var headImage = PrefabParts.Picture(head, "ui_white");
        // Replaces the plain white sprite, so the sprite master must be ready before the board is
        // built. The tail does the same.
        headImage.Sprite = SpriteDataMaster.Instance.getGameAnim(BeforeStartAnim.HeadSprite1);
        board.CatHead = head;
        // With the pivot just above the bottom edge, the tail turns about its root and not about
        // its middle.
        var tail = Ui("CatTail", panel.Transform, new Vector2(80f, 175f), new Vector2(70f, 130f));
        ((RectTransform)tail.Transform).Pivot = new Vector2(0.5f, 0.03f);
        var tailImage = PrefabParts.Picture(tail, "ui_white");
        tailImage.Sprite = SpriteDataMaster.Instance.getGameAnim(BeforeStartAnim.TailSprite1);
        // First among the panel's children, the tail is drawn behind the head, though it was
        // created after it.
        tail.Transform.SetAsFirstSibling();
        board.CatTail = tail;
        board.MessageSeek = Picture("MessageSeek", panel.Transform, new Vector2(0f, 80f), "ui_label_seek", new Vector2(420f, 64f)).GameObject;
        var circles = Ui("CatCircles", panel.Transform, new Vector2(0f, -70f), new Vector2(360f, 220f));
        board.CatCircles = (RectTransform)circles.Transform;
        // Indexed by cat number from 1, as the scene's own targetCats is; element 0 stays null.
        board.targetCats = new GameObject?[CatIcons + 1];
        for (var n = 1; n <= CatIcons; n++)
        {
            // Circles fill left to right, then down: n = 1 lands at (-116, 55), and n = 5 gives
            // column 1, row 1, so (0, -55).
            var column = (n - 1) % 3;
            var row = (n - 1) / 3;
            var circle = Picture("Circle" + n, circles.Transform, new Vector2((column - 1) * 116f, 55f - (row * 110f)), "ui_board_circle", new Vector2(96f, 96f));
            var cat = Picture("TargetCat" + n, circle.Transform, Vector2.Zero, "ui_white", new Vector2(70f, 70f));
            cat.PreserveAspect = true;
            board.targetCats[n] = cat.GameObject;
        }
        // Until the scene starts it, the board covers the picture as the scene opens.
        holder.SetActive(true);
        SetLayer(holder, LayerMask.UI);
        scene.BeforeStartAnim = board;
    }
}
