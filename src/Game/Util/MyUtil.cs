using System.Globalization;

namespace Kurunoki.Game.Util;

/// <summary>The game's static helpers: list codecs, random numbers, trimming, number and time texts.
/// Their texts are stored in the save database, so their form is fixed to the character.</summary>
public static partial class MyUtil
{
    /// <summary>Numbers are written and read as "en-us" does; the invariant culture gives the same texts
    /// and needs no culture data on the machine.</summary>
    internal static readonly CultureInfo Culture = CultureInfo.InvariantCulture;
}
