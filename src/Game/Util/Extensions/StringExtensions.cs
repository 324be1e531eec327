/*
 * Wraps string.Split; instance methods win over extension methods in C#, so the inner calls reach
 * the library and do not recurse.
 */
namespace Kurunoki.Game.Util.Extensions;

/// <summary>Splitting at separator texts, empty pieces kept unless asked otherwise.</summary>
public static class StringExtensions
{
    public static string[] Split(this string text, string separator) => text.Split(separator, StringSplitOptions.None);

    public static string[] Split(this string text, string separator, StringSplitOptions options) => text.Split(separator, options);

    /// <summary>
    /// An empty separator array makes string.Split cut at white space.
    /// </summary>
    public static string[] Split(this string text, params string[] separators) => text.Split(separators, StringSplitOptions.None);
}
