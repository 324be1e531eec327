using System.Globalization;

namespace Kurunoki.Game.Menu.Omake;

/// <summary>How a bonus game's result reads on the pop-ups: the paper pulled in cm, m or km (game 1), the points
/// eaten without separators (game 2); an empty record (-1) is "----".</summary>
public static class OmakeRecordText
{
    public const string Empty = "----";

    public static string Of(int omakeNo, int value) => omakeNo switch
    {
        1 => Length(value),
        2 => (value < 0 ? Empty : value.ToString(CultureInfo.InvariantCulture)) + "pt",
        _ => "",
    };

    private static string Length(int centimetres) => centimetres switch
    {
        < 0 => Empty + "cm",
        < 100 => centimetres.ToString(CultureInfo.InvariantCulture) + "cm",
        < 100_000 => Quotient(centimetres, 100f) + "m",
        _ => Quotient(centimetres, 100_000f) + "km",
    };

    // Single precision with at most 7 significant digits, as the paper game writes its running score.
    private static string Quotient(int value, float divisor) => (value / divisor).ToString("G7", CultureInfo.InvariantCulture);
}
