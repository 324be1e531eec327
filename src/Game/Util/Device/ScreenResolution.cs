namespace Kurunoki.Game.Util.Device;

/// <summary>The screen resolution façade: the current window in pixels, read anew on every call.</summary>
public static class ScreenResolution
{
    public static int X => AndroidScreenResolution.X;

    public static int Y => AndroidScreenResolution.Y;

    public static float Scale => AndroidScreenResolution.Scale;
}
