using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Scenes;

/// <summary>"Connecting": a dimmer that holds back touches while a call runs, and the turning ball in the middle.</summary>
internal static class ConnectingPrefab
{
    public static GameObject Build(Transform holder)
    {
        var root = PrefabParts.Stretched(ServerAccessManager.ConnectingName, holder);
        var group = PrefabParts.Stretched("Group", root.Transform);
        group.AddComponent<CanvasGroup>();
        PrefabParts.Dimmer("BG", group.Transform);
        var dots = PrefabParts.Ui("DotCircle", group.Transform, Vector2.Zero, new Vector2(96f, 96f));
        PrefabParts.Picture(dots, "ui_loading_ball");

        var connecting = root.AddComponent<Connecting>();
        connecting.objectGroup = group;
        connecting.dotCircle = dots;
        return root;
    }
}
