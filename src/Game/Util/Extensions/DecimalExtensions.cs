using System.Globalization;

namespace Kurunoki.Game.Util.Extensions;

/// <summary>Decimal numbers brought to a number of places, halves away from zero.</summary>
public static class DecimalExtensions
{
    public static decimal RoundCommon(this decimal value, int decimals) => Math.Round(value, decimals, MidpointRounding.AwayFromZero);

    /// <summary>The text as a decimal number of the current culture, rounded to an integer; not a number is a
    /// format error, an empty reference an argument error, a result outside the integer range an overflow error.</summary>
    public static int ConvertStrToInt(this string text)
    {
        if (text is null)
        {
            throw new ArgumentException("No text to convert.", nameof(text));
        }
        var value = decimal.Parse(text, NumberStyles.Number, CultureInfo.CurrentCulture);
        return decimal.ToInt32(value.RoundCommon(0));
    }
}
