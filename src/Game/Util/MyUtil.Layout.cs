using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raycasting;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Util;

public static partial class MyUtil
{
    /// <summary>Moves the object along its own y axis by half the height the screen has beyond the design's height.</summary>
    public static void dispAdjustY(GameObject target, float power = 1f)
    {
        ArgumentNullException.ThrowIfNull(target);
        var transform = target.Transform;
        var scale = transform.LossyScale.Y;
        transform.Position += transform.Up * ((MainEngine.StageHeight - MainEngine.DisplayHeight) * 0.5f * power * scale);
    }

    /// <summary>The same along x with the design's width.</summary>
    public static void dispAdjustX(GameObject target, float power = 1f)
    {
        ArgumentNullException.ThrowIfNull(target);
        var transform = target.Transform;
        var scale = transform.LossyScale.X;
        transform.Position += transform.Right * ((MainEngine.StageWidth - MainEngine.DisplayWidth) * 0.5f * power * scale);
    }

    /// <summary>Whether the button is the frontmost thing under its own position. The objects are compared
    /// themselves, not by name, so a cover that shares the button's name is still a cover.</summary>
    public static bool IsButtonClickable(Button item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var canvas = item.GetComponentInParent<Canvas>();
        if (canvas is null)
        {
            EngineLog.Info("ターゲットのキャンバスがない");
            return false;
        }
        var world = item.Transform.Position;
        var camera = Camera.Main;
        var screen = camera is null ? new Vector2(world.X, world.Y) : camera.WorldToScreenPoint(new Vector2(world.X, world.Y));
        var hits = new List<RaycastHit>();
        Raycaster.RaycastAll(screen, hits);
        if (hits.Count == 0)
        {
            EngineLog.Info("なにもありません");
            return false;
        }
        var front = hits[0].GameObject;
        if (ReferenceEquals(front, item.GameObject))
        {
            EngineLog.Info("タップできる");
            return true;
        }
        EngineLog.Info(front.Name + "が邪魔しています");
        return false;
    }
}
