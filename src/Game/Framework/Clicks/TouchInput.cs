/*
 * Polls the engine once a frame and reduces the touch at index 0 to a TouchState, which decides
 * the event to raise; touches at other indexes are ignored. One TouchInfo is refilled and passed
 * to the handlers each time, so a handler that needs a value later must copy it out during the
 * call.
 */
using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Clicks;

/// <summary>Turns the first touch of the engine's list into at most one started, moved or ended event a frame.</summary>
public sealed class TouchInput : Singleton<TouchInput>
{
    private readonly TouchInfo _info = new();
    private Action<TouchInfo>? _started;
    private Action<TouchInfo>? _moved;
    private Action<TouchInfo>? _ended;


    /// <summary>
    /// The accessors go through Instance, so handlers land on the shared object's list even when
    /// subscribed through another reference.
    /// </summary>
    public event Action<TouchInfo> Started
    {
        add => Instance._started += value;
        remove => Instance._started -= value;
    }

    public event Action<TouchInfo> Moved
    {
        add => Instance._moved += value;
        remove => Instance._moved -= value;
    }

    public event Action<TouchInfo> Ended
    {
        add => Instance._ended += value;
        remove => Instance._ended -= value;
    }

    private static TouchState State
    {
        get
        {
            if (Input.TouchCount <= 0)
            {
                return TouchState.None;
            }
            return Input.GetTouch(0).Phase switch
            {
                TouchPhase.Began => TouchState.Started,
                TouchPhase.Moved or TouchPhase.Stationary => TouchState.Moved,
                TouchPhase.Ended or TouchPhase.Canceled => TouchState.Ended,
                _ => TouchState.None,
            };
        }
    }

    /// <summary>
    /// Needs at least one touch; Update reads it only in states that State gives when TouchCount is
    /// above zero.
    /// </summary>
    private static Vector2 Position => Input.GetTouch(0).Position;

    protected override void Update()
    {
        switch (State)
        {
            case TouchState.Started:
                _info.screenPoint = Position;
                _info.deltaScreenPoint = Vector2.Zero;
                _started?.Invoke(_info);
                break;
            case TouchState.Moved:
                Follow();
                _moved?.Invoke(_info);
                break;
            case TouchState.Ended:
                Follow();
                _ended?.Invoke(_info);
                break;
            default:
                _info.deltaScreenPoint = Vector2.Zero;
                _info.screenPoint = Vector2.Zero;
                break;
        }
    }

    private void Follow()
    {
        // The delta must be taken before the stored point is overwritten: from (100, 50) to (104,
        // 47) it is (4, -3).
        var p = Position;
        _info.deltaScreenPoint = p - _info.screenPoint;
        _info.screenPoint = p;
    }
}
