using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Framework.Clicks;

/// <summary>A routed pointer event: the point in design units from the screen centre, y up.</summary>
public sealed class MouseEvent
{
    public int key;
    public int sub;
    public float x;
    public float y;
    public GameObject? target;
    public GameObject? currentTarget;

    /// <summary>Takes the pointer's x, y and depth; the depth is dropped.</summary>
    public MouseEvent(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        _ = z;
    }
}
