/*
 * Moves a target's local y through one ScrollDrag, which holds the drag state. Touches arrive
 * between OnEnable and OnDisable: a move sets y directly, while Update has Step glide or spring
 * back after release. Without a target, a touch still changes the drag state but nothing moves.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Util.Extensions;

namespace Kurunoki.Game.Menu.Scrolling;

/// <summary>Lets the player drag a content object up and down with one finger, with glide and spring-back.</summary>
public sealed class Scroll : Behaviour
{
    public GameObject? targetObj;
    public float MIN_Y;
    public float MAX_Y;
    public float OUTER_Y;

    public Transform? targetTrans;

    /// <summary>The drag state (pressed, spring, last step, glide).</summary>
    public ScrollDrag Drag { get; } = new();

    /// <summary>
    /// Built on each read, so changed limits apply from the next move or frame.
    /// </summary>
    private ScrollLimits Limits => new(MIN_Y, MAX_Y, OUTER_Y);

    protected override void Start() => targetTrans = targetObj?.Transform;

    protected override void OnEnable() => ScrollTouches.Register(GameObject, OnTouchBegin, OnTouchMove, OnTouchEnd);

    protected override void OnDisable() => ScrollTouches.Unregister(GameObject);

    public void OnTouchBegin(MouseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Drag.Begin(e.y);
    }

    public void OnTouchMove(MouseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (targetTrans is { } target)
        {
            target.SetLocalPositionY(Drag.Move(e.y, target.LocalPosition.Y, Limits));
        }
    }

    /// <summary>
    /// Clears only the pressed state; Step carries on with the glide left by the last move.
    /// </summary>
    public void OnTouchEnd(MouseEvent e) => Drag.End();

    protected override void Update()
    {
        if (targetTrans is { } target)
        {
            target.SetLocalPositionY(Drag.Step(target.LocalPosition.Y, Limits));
        }
    }
}
