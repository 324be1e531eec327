/*
 * Builds the download progress display under the given holder and returns its root, which is left
 * active. The DownloadProgress component on the root is handed the two labels and the fill
 * picture, the parts that change while a download runs.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Scenes;

/// <summary>"DownloadProgress": a dimmer and a panel with the progress line, the percentage and the bar (the
/// slider's track with its fill).</summary>
internal static class DownloadProgressPrefab
{
    public static GameObject Build(Transform holder)
    {
        var root = PrefabParts.Stretched(InitialAssetsDownloader.ProgressName, holder);
        root.AddComponent<CanvasGroup>();
        PrefabParts.Dimmer("BG", root.Transform);
        var panel = PrefabParts.Ui("Panel", root.Transform, Vector2.Zero, new Vector2(520f, 300f));
        PrefabParts.Picture(panel, "ui_panel", sliced: true);
        var info = PrefabParts.Label("Info", panel.Transform, new Vector2(0f, 70f), new Vector2(460f, 60f), 30);
        var percentage = PrefabParts.Label("Percentage", panel.Transform, new Vector2(0f, 10f), new Vector2(200f, 50f), 34);
        percentage.Bold = true;
        var track = PrefabParts.Ui("Bar", panel.Transform, new Vector2(0f, -70f), new Vector2(420f, 36f));
        PrefabParts.Picture(track, "ui_slider_track", sliced: true);
        // The fill is a child of the track, so its anchors are fractions of the track's width. Its
        // right anchor is set to 0 below, which starts the bar empty; at 0.5 it would span half
        // the track, 210 of 420 units.
        var fill = PrefabParts.Stretched("Fill", track.Transform);
        var bar = PrefabParts.Picture(fill, "ui_slider_fill", sliced: true);
        ((RectTransform)fill.Transform).AnchorMax = new Vector2(0f, 1f);

        var progress = root.AddComponent<DownloadProgress>();
        progress.info = info;
        progress.percentage = percentage;
        // This is the fill's picture, not the track's.
        progress.progressBar = bar;
        return root;
    }
}
