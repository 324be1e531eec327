using System.Collections;
using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Physics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Framework.Effects;

/// <summary>A tap on an object of this object's name switches this object's box collider off for <see cref="f"/> seconds.</summary>
public sealed class coliderWait : Behaviour
{
    /// <summary>Seconds of game time for which a tap switches the collider off.</summary>
    public float f;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Camera.Main is not { } camera)
        {
            return;
        }
        // An orthographic camera's ray runs straight into the screen, so the 2D cast is a test at the point.
        var hit = Physics2D.OverlapPoint(camera.ScreenToWorldPoint(Input.MousePosition));
        if (hit is not null && string.Equals(hit.GameObject.Name, GameObject.Name, StringComparison.Ordinal))
        {
            StartCoroutine(wait_off_colider(f, GameObject));
        }
    }

    /// <summary>Switches the box collider of <paramref name="obj"/> off for <paramref name="sec"/> seconds, on this component.</summary>
    public void wait_off_colider_fire(GameObject obj, float sec) => StartCoroutine(wait_off_colider(sec, obj));

    public static IEnumerator wait_off_colider(float sec, GameObject obj)
    {
        EngineLog.Debug("sec ==== " + sec.ToString(CultureInfo.InvariantCulture));
        ArgumentNullException.ThrowIfNull(obj);
        if (!obj.TryGetComponent<BoxCollider2D>(out var box))
        {
            yield break;
        }
        var name = obj.Name;
        EngineLog.Debug(name + "　の当たり判定を一時的に停止");
        box.Enabled = false;
        yield return new WaitForSeconds(sec);
        if (obj.IsAlive() && box.IsAlive())
        {
            box.Enabled = true;
            EngineLog.Debug(obj.Name + "　の当たり判定を復活");
        }
    }
}
