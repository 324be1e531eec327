/*
 * Reads the window's width and height anew on each access, with a constant scale.
 */
using Kurunoki.Engine.Hosting;

namespace Kurunoki.Game.Util.Device;

public static class AndroidScreenResolution
{
    public static int X => Screen.Width;

    public static int Y => Screen.Height;

    public static float Scale => 1.0f;
}
