using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Scenes.Stage;

public static partial class MenuPopLayout
{
    /// <summary>Both gauges share this width and are centred on the screen's vertical centre line.</summary>
    public const float GaugeWidth = 320f;

    private const float GaugeHeight = 28f;

    /// <summary>Each slider: an icon and caption at the left, the track, the fill under a mask that opens from the
    /// gauge's left edge, the knob whose local x 0 is that edge, and an invisible drag area over all of it.</summary>
    private static void AddSliders(MenuPop pop, RectTransform window)
    {
        (string Icon, string Caption, float Y)[] rows = [("ui_icon_music", "おんがく", 300f), ("ui_icon_se", "こうかおん", 190f)];
        var gauges = new GameObject?[rows.Length + 1];
        var knobs = new GameObject?[rows.Length + 1];
        var areas = new GameObject?[rows.Length + 1];
        var masks = new RectMask?[rows.Length + 1];
        for (var k = 1; k <= rows.Length; k++)
        {
            var (icon, caption, y) = rows[k - 1];
            StagePopLayout.Icon(window, new Vector2(-235f, y + 10f), icon, 56f);
            StagePopLayout.Label(window, new Vector2(-235f, y - 34f), new Vector2(120f, 28f), 18, caption);

            var gauge = PrefabParts.Ui("Gauge" + k, window, new Vector2(-GaugeWidth * 0.5f, y), new Vector2(GaugeWidth, GaugeHeight));
            var gaugeRect = (RectTransform)gauge.Transform;
            gaugeRect.Pivot = new Vector2(0f, 0.5f);
            PrefabParts.Picture(gauge, "ui_slider_track", sliced: true);
            var mask = LeftAligned("FillMask", gauge.Transform, new Vector2(0f, GaugeHeight));
            masks[k] = mask.AddComponent<RectMask>();
            PrefabParts.Picture(LeftAligned("Fill", mask.Transform, new Vector2(GaugeWidth, GaugeHeight)), "ui_slider_fill", sliced: true);
            var knob = LeftAligned("Knob", gauge.Transform, new Vector2(52f, 52f));
            ((RectTransform)knob.Transform).Pivot = new Vector2(0.5f, 0.5f);
            PrefabParts.Picture(knob, "ui_slider_knob");

            var area = PrefabParts.Ui("MoveArea" + k, window, new Vector2(0f, y), new Vector2(GaugeWidth + 200f, 80f));
            var hit = PrefabParts.Picture(area, "ui_white", raycastTarget: true);
            hit.Color = new Color(1f, 1f, 1f, 0f);
            gauges[k] = gauge;
            knobs[k] = knob;
            areas[k] = area;
        }
        pop.VolumeControllerGauges = gauges;
        pop.VolumeControllerTracks = knobs;
        pop.VolumeControllerMoveAreas = areas;
        pop.GaugeRectMasks = masks;
    }

    /// <summary>The vibration row: its caption and the switch button holding the ON and OFF pictures.</summary>
    private static GameObject AddVibration(MenuPop pop, RectTransform window)
    {
        const float y = 70f;
        var container = PrefabParts.Ui("VibrationContainer", window, new Vector2(0f, y), new Vector2(540f, 80f));
        StagePopLayout.Icon(container.Transform, new Vector2(-235f, 0f), "ui_icon_vibration", 56f);
        StagePopLayout.Label(container.Transform, new Vector2(-40f, 0f), new Vector2(260f, 50f), 26, "バイブレーション");
        var button = PrefabParts.Ui("VibrationButton", container.Transform, new Vector2(170f, 0f), new Vector2(140f, 70f));
        var hit = PrefabParts.Picture(button, "ui_white", raycastTarget: true);
        hit.Color = new Color(1f, 1f, 1f, 0f);
        GameObject Picture(string name, string sprite)
        {
            var picture = PrefabParts.Ui(name, button.Transform, Vector2.Zero, new Vector2(130f, 64f));
            PrefabParts.Picture(picture, sprite);
            picture.SetActive(false);
            return picture;
        }
        pop.VibrationButtonObj = [null, Picture("On", "ui_toggle_on"), Picture("Off", "ui_toggle_off")];
        pop.VibrationContainer = container;
        return button;
    }

    /// <summary>A child whose pivot sits at its parent's left edge, vertically centred: its local x 0 is that edge.</summary>
    private static GameObject LeftAligned(string name, Transform parent, Vector2 size)
    {
        var go = PrefabParts.Ui(name, parent, Vector2.Zero, size);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        return go;
    }
}
