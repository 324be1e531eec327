namespace Kurunoki.Game.Util.Device;

/// <summary>The design size, for the development desktop; the running game follows the real window instead.</summary>
public static class EditorScreenResolution
{
    public static int X => 640;

    public static int Y => 1120;

    public static float Scale => 1.0f;
}
