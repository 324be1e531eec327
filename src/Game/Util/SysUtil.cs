namespace Kurunoki.Game.Util;

/// <summary>The game's static façade to the world outside: the settings mirror and install identifier,
/// outside pages and apps, the share sheet, image files, and the analytics event texts.</summary>
public static partial class SysUtil
{
    public const string LOG_TAG = "[SysUtil]: ";
}
