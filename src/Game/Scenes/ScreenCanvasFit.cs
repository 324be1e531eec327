using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Engine.World;

namespace Kurunoki.Game.Scenes;

/// <summary>Lays a root canvas over the logical display while no camera is there to do it (the start-up scene
/// and scenes still without a layout have none); with a camera, the canvas lays itself out.</summary>
public sealed class ScreenCanvasFit : Behaviour
{
    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (Camera.Main is not null || Transform is not RectTransform rect)
        {
            return;
        }
        var host = EngineWorld.Current.Host;
        if (host.ScreenWidth <= 0 || host.ScreenHeight <= 0)
        {
            return;
        }
        var size = CanvasScaler.LogicalSize(host.ScreenWidth, host.ScreenHeight, CanvasScaler.DesignResolution);
        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }
        if (rect.LocalScale != Vector3.One)
        {
            rect.LocalScale = Vector3.One;
        }
        if (rect.Position != Vector3.Zero)
        {
            rect.Position = Vector3.Zero;
        }
    }
}
