/*
 * Holds the latest touch point and delta in pixels and converts them to fractions of the host's
 * screen on each read, so a changed screen size counts at once. On a 1920 by 1080 screen, (960,
 * 270) reads as (0.5, 0.25).
 */
using System.Numerics;
using Kurunoki.Engine.World;

namespace Kurunoki.Game.Framework.Clicks;

/// <summary>The poller's one shared record of the latest touch event, in screen pixels; overwritten every frame.</summary>
public sealed class TouchInfo
{
    public Vector2 screenPoint;
    public Vector2 deltaScreenPoint;
    private Vector2 _viewportPoint;
    private Vector2 _deltaViewportPoint;

    public Vector2 ViewportPoint
    {
        get
        {
            _viewportPoint = ToViewport(screenPoint);
            return _viewportPoint;
        }
    }

    public Vector2 DeltaViewportPoint
    {
        get
        {
            _deltaViewportPoint = ToViewport(deltaScreenPoint);
            return _deltaViewportPoint;
        }
    }

    private static Vector2 ToViewport(Vector2 p)
    {
        var host = EngineWorld.Current.Host;
        return new Vector2(p.X / host.ScreenWidth, p.Y / host.ScreenHeight);
    }
}
