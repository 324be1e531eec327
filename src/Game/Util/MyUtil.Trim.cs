namespace Kurunoki.Game.Util;

public static partial class MyUtil
{
    private static readonly char[] TrimCharacters = [' ', '\n', '\r'];

    /// <summary>Removes spaces, line feeds and carriage returns at both ends; tabs and inner characters stay.</summary>
    public static string trim(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return str.Trim(TrimCharacters);
    }
}
