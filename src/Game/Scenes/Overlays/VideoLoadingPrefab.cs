using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Scenes.Overlays;

/// <summary>The rewarded-video loading overlay "VideoLoading": a dimmed screen that takes every tap, a panel with a
/// line saying the video is loading, the turning ball of yarn and a cancel button. It fills its parent and starts
/// hidden.</summary>
public static class VideoLoadingPrefab
{
    public const string Name = AdManager.VideoLoadingTemplateName;

    public static GameObject Build(Transform holder)
    {
        var root = OverlayParts.Stretch(Name, holder);
        root.GameObject.SetActive(false);
        OverlayParts.Picture(OverlayParts.Stretch("Backdrop", root), OverlayParts.Resources, "ui_backdrop", raycastTarget: true);

        var panel = OverlayParts.Box("Panel", root, Vector2.Zero, new Vector2(460f, 420f));
        OverlayParts.Picture(panel, OverlayParts.Resources, "ui_panel", raycastTarget: true);
        OverlayParts.Label(OverlayParts.Box("Label", panel, new Vector2(0f, 120f), new Vector2(400f, 60f)), "どうがを よみこみ中…", 32, OverlayParts.Ink);
        var ball = OverlayParts.Box("NowLoading", panel, new Vector2(0f, 10f), new Vector2(100f, 100f));
        OverlayParts.Picture(ball, OverlayParts.Resources, "ui_loading_ball");

        var cancel = OverlayParts.Box("CancelButton", panel, new Vector2(0f, -125f), new Vector2(240f, 92f));
        OverlayParts.Picture(cancel, OverlayParts.Resources, "ui_btn_cream", raycastTarget: true);
        OverlayParts.Label(OverlayParts.Stretch("Label", cancel), "キャンセル", 30, OverlayParts.Ink);

        var overlay = root.GameObject.AddComponent<VideoLoading>();
        overlay.nowLoading = ball.GameObject;
        overlay.cancelButton = cancel.GameObject;
        return root.GameObject;
    }
}
