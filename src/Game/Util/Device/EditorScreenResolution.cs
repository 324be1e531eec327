using Kurunoki.Engine.Layout;

namespace Kurunoki.Game.Util.Device;

/// <summary>The design size, for the development desktop; the running game follows the real window instead.</summary>
public static class EditorScreenResolution
{
    public static int X => (int)DesignSize.Width;

    public static int Y => (int)DesignSize.Height;

    public static float Scale => 1.0f;
}
