using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;

namespace Kurunoki.Game.Stage.Pops;

public sealed partial class MenuPop
{
    /// <summary>The index of a slider in the four slider arrays, and its drag area's key.</summary>
    public enum VOLUME_CONTROLLER
    {
        NONE = 0,
        BGM = 1,
        SE = 2,
    }

    /// <summary>The gauge of slider k; both gauges share the width of gauge 1 and are centred on the screen's
    /// vertical centre line, with their left edge as the origin of the knob and the mask.</summary>
    public GameObject?[] VolumeControllerGauges = [];

    /// <summary>The knob of slider k; local x 0 is volume 0.</summary>
    public GameObject?[] VolumeControllerTracks = [];

    /// <summary>The drag area of slider k.</summary>
    public GameObject?[] VolumeControllerMoveAreas = [];

    /// <summary>The mask that cuts the filled part of gauge k; its right inset opens it.</summary>
    public RectMask?[] GaugeRectMasks = [];

    /// <summary>Built at initialisation: the rectangles of the knobs.</summary>
    public RectTransform?[] VolumeControllerTrackRects = [];

    /// <summary>The gauges' width in design units, taken at initialisation.</summary>
    public float gaugeWidth;

    protected override void OnInitialized()
    {
        VolumeControllerTrackRects = new RectTransform?[VolumeControllerGauges.Length];
        for (var k = 1; k < VolumeControllerTrackRects.Length && k < VolumeControllerTracks.Length; k++)
        {
            VolumeControllerTrackRects[k] = VolumeControllerTracks[k]?.Transform as RectTransform;
        }
        gaugeWidth = VolumeControllerGauges.Length > 1 && VolumeControllerGauges[1]?.Transform is RectTransform gauge ? gauge.Rect.Width : 0f;
        var router = MyClickManager.Instance;
        for (var k = 1; k < VolumeControllerMoveAreas.Length; k++)
        {
            if (VolumeControllerMoveAreas[k] is { } area)
            {
                router.addEventListenerMove(area, OnMove);
                router.setKey(area, k);
            }
        }
    }

    public void BgmVolumeUpdate() => DrawSlider((int)VOLUME_CONTROLLER.BGM, Pro.Instance.volumeBGM);

    public void SeVolumeUpdate() => DrawSlider((int)VOLUME_CONTROLLER.SE, Pro.Instance.volumeSE);

    /// <summary>A finger on the drag area sets the volume from its x: the gauge's left edge is 0, its right edge 1.</summary>
    public void OnMove(MouseEvent e)
    {
        if (isPopAnimationNow)
        {
            return;
        }
        // A gauge without width would divide by 0 and save NaN as the volume.
        if (!(gaugeWidth > 0f))
        {
            EngineLog.Error("[MenuPop]: OnMove() @ the volume gauge has no width; the volume stays as it is.");
            return;
        }
        var v = Math.Clamp((e.x + (gaugeWidth * 0.5f)) / gaugeWidth, 0f, 1f);
        switch ((VOLUME_CONTROLLER)MyClickManager.Instance.getKey(e))
        {
            case VOLUME_CONTROLLER.SE:
                Pro.Instance.ChangeVolumeSE(v);
                SeVolumeUpdate();
                break;
            case VOLUME_CONTROLLER.BGM:
                Pro.Instance.ChangeVolumeBGM(v);
                BgmVolumeUpdate();
                break;
        }
    }

    /// <summary>The knob at the volume's part of the gauge, and the fill's mask opened to the same point.</summary>
    private void DrawSlider(int k, float volume)
    {
        var x = gaugeWidth * volume;
        if (k < VolumeControllerTrackRects.Length && VolumeControllerTrackRects[k] is { } knob)
        {
            knob.LocalPosition = new Vector3(x, knob.LocalPosition.Y, 0f);
        }
        if (k < GaugeRectMasks.Length && GaugeRectMasks[k] is { } mask)
        {
            mask.Padding = new Vector4(0f, 0f, -x, 0f);
        }
    }
}
