using System.Numerics;

namespace Kurunoki.Engine.Layout;

/// <summary>The portrait design every screen is fitted to, in design units: the default reference resolution of a
/// canvas, the display the hosts map the pointer into, and the game's stage size.</summary>
public static class DesignSize
{
    public const float Width = 640f;
    public const float Height = 1120f;

    public static Vector2 AsVector => new(Width, Height);
}
