/*
 * Lays out the two pop-ups that the menu's Build hangs under its own root. Each gets a
 * StagePopLayout shell with its own window size, fills the window, then has Wire attach the
 * shell's objects and the numbered buttons to a component added to the shell's root. The returned
 * components are stored by Build in the menu's SharePop and LineAtPop.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Scenes.Stage;

public static partial class MenuPopLayout
{
    /// <summary>The share pop-up: the thumbnail in its ring, the text that will be shared, the share button. The
    /// clip-size image has the thumbnail's size and place and stays inactive.</summary>
    private static SharePop BuildSharePop(Transform parent)
    {
        // The window rests 50 units below the parent's centre; the add-friend window passes no
        // rest and stays centred.
        var shell = StagePopLayout.Build("SharePop", parent, new Vector2(580f, 680f), new Vector2(0f, -50f));
        var window = shell.Window;
        // Drawn here because Header places a logo sprite, while this title is text. The height of
        // 320 matches Header's rule: half of 680, less 20.
        var ribbon = PrefabParts.Ui("Header", window, new Vector2(0f, 320f), new Vector2(300f, 80f));
        PrefabParts.Picture(ribbon, "ui_panel_header", sliced: true);
        StagePopLayout.Label(ribbon.Transform, new Vector2(0f, 4f), new Vector2(280f, 60f), 32, "シェア").Color = Color.White;
        var close = StagePopLayout.CloseButton(window);

        // Thumbnail and clip image share this size and position, so changing either value moves
        // both together. The frame adds 24 to each dimension, a 12-unit border on every side.
        var thumbSize = new Vector2(SharePop.ShareImageWidth, SharePop.ShareImageHeight);
        var thumbPosition = new Vector2(0f, 130f);
        PrefabParts.Picture(PrefabParts.Ui("ThumbFrame", window, thumbPosition, thumbSize + new Vector2(24f, 24f)), "ui_thumb_frame", sliced: true);
        var thumb = PrefabParts.Picture(PrefabParts.Ui("Thumb", window, thumbPosition, thumbSize), "ui_white");
        var clip = PrefabParts.Picture(PrefabParts.Ui("ClipSize", window, thumbPosition, thumbSize), "ui_white");
        clip.Color = new Color(1f, 1f, 1f, 0f);
        clip.GameObject.SetActive(false);
        var text = StagePopLayout.Label(window, new Vector2(0f, -100f), new Vector2(520f, 170f), 22, "");
        var share = StagePopLayout.IconPill("ShareButton", window, new Vector2(0f, -260f), 320f, "coral", "ui_icon_share", "シェアする");

        // Close becomes button 1 and share button 2, as index 0 is null.
        var pop = shell.Wire(shell.Root.AddComponent<SharePop>(), close, share);
        pop.ThumbImage = thumb;
        pop.ShareText = text;
        pop.ClipSizeImage = clip;
        // Looked up once during the build, so the main camera has to exist by then;
        // GameSceneLayout.Build adds its camera before the pop-ups.
        pop.MainCam = Camera.Main;
        return pop;
    }

    /// <summary>The add-friend pop-up: a thankful cat, the invitation and the add button.</summary>
    private static LineAtPop BuildLineAtPop(Transform parent)
    {
        var shell = StagePopLayout.Build("LineAtPop", parent, new Vector2(540f, 540f));
        var window = shell.Window;
        var close = StagePopLayout.CloseButton(window);
        PrefabParts.Picture(PrefabParts.Ui("Cat", window, new Vector2(0f, 150f), new Vector2(140f, 140f)), "ui_cat_thanks");
        StagePopLayout.Label(window, new Vector2(0f, -10f), new Vector2(480f, 140f), 26, "公式アカウントを\n友だちに追加すると\n新しいステージのお知らせがとどくよ");
        var add = StagePopLayout.IconPill("AddButton", window, new Vector2(0f, -170f), 320f, "green", "ui_icon_friend", "友だち追加");
        // Close is button 1 and add is button 2.
        return shell.Wire(shell.Root.AddComponent<LineAtPop>(), close, add);
    }
}
