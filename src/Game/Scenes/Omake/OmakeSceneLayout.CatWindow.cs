using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Menu.Omake;

namespace Kurunoki.Game.Scenes.Omake;

public static partial class OmakeSceneLayout
{
    public static readonly Vector2 CatWindowSize = new(600f, 112f);

    /// <summary>The objects of a talking cat's window.</summary>
    internal sealed record CatWindowParts(GameObject Root, Image Cat, Text Name, Text Dialog);

    /// <summary>A talking cat's window: a white card with the cat's round picture at its left, looking over its
    /// edge, the speaker's name and two lines of talk. The scene's window and the tutorial's are the same, so that
    /// the tutorial's lands on the scene's without a jump.</summary>
    internal static CatWindowParts CatWindow(Transform parent, Vector2 position)
    {
        var root = PrefabParts.Ui("CatWindowContainer", parent, position, CatWindowSize);
        PrefabParts.Picture(root, "ui_panel_white", sliced: true, raycastTarget: true);
        var left = -CatWindowSize.X * 0.5f;
        var cat = OmakePicture("WindowCatImage", root.Transform, new Vector2(left + 64f, 10f), OmakeScene.BossCatPicture, new Vector2(120f, 120f));
        var name = PrefabParts.Label("WindowNameText", root.Transform, new Vector2(left + 315f, 32f), new Vector2(330f, 34f), 25, OmakeScene.BossCatName);
        name.Alignment = TextAlignment.MiddleLeft;
        name.Bold = true;
        name.Color = new Color(0xf0 / 255f, 0x67 / 255f, 0x4a / 255f, 1f);
        var dialog = PrefabParts.Label("WindowDialogText", root.Transform, new Vector2(left + 350f, -14f), new Vector2(430f, 70f), 26, OmakeScene.BossCatLine);
        dialog.Alignment = TextAlignment.MiddleLeft;
        return new CatWindowParts(root, cat, name, dialog);
    }
}
