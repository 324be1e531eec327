using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Scenes.Stage;

/// <summary>Pieces the stage scene's result and tutorial pop-ups are built of: a holder over the whole pop-up
/// layer, icon pill buttons, and the "UI" layer on everything, so a touch that begins on a pop-up never pans the
/// picture beneath.</summary>
internal static class ResultPopLayoutParts
{
    /// <summary>The component's holder over the whole parent, and its panel <c>Pop</c>, inactive.</summary>
    public static (GameObject Holder, GameObject Pop) HolderAndPop(string name, Transform parent)
    {
        var holder = PrefabParts.Stretched(name, parent);
        var pop = PrefabParts.Stretched("Pop", holder.Transform);
        pop.SetActive(false);
        return (holder, pop);
    }

    /// <summary>A pill button with an icon at its left and a caption beside it.</summary>
    public static GameObject IconPill(string name, Transform parent, Vector2 position, string sprite, string icon, string caption)
    {
        var button = PrefabParts.Ui(name, parent, position, new Vector2(240f, 92f));
        PrefabParts.Picture(button, sprite, sliced: true, raycastTarget: true);
        PrefabParts.Picture(PrefabParts.Ui("Icon", button.Transform, new Vector2(-78f, 4f), new Vector2(64f, 64f)), icon);
        var label = PrefabParts.Label("Caption", button.Transform, new Vector2(28f, 4f), new Vector2(160f, 60f), 28, caption);
        label.Bold = true;
        return button;
    }

    public static Image Sprite(string name, Transform parent, Vector2 position, Vector2 size, string sprite) =>
        PrefabParts.Picture(PrefabParts.Ui(name, parent, position, size), sprite);

    /// <summary>Puts the object and everything under it on the "UI" layer.</summary>
    public static void OnUiLayer(GameObject root)
    {
        root.Layer = LayerMask.UI;
        foreach (var child in root.Transform)
        {
            OnUiLayer(child.GameObject);
        }
    }
}
