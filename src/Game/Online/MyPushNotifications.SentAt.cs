using System.Globalization;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Online;

public sealed partial class MyPushNotifications
{
    /// <summary>How "System.FCMTokenSentAt" is written: month/day/year and the 12-hour clock with AM/PM.</summary>
    public const string SentAtFormat = "M/d/yyyy h:mm:ss tt";

    /// <summary>The date that counts as "never registered".</summary>
    public static readonly DateTime NeverSent = new(2000, 1, 1);

    private static readonly CultureInfo SentAtCulture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The local time as the key holds it, always with an ASCII space before AM/PM (some platforms' culture
    /// data put a narrow no-break space there).</summary>
    public static string FormatSentAt(DateTime localTime) =>
        localTime.ToString(SentAtFormat, SentAtCulture).Replace('\u202F', ' ').Replace('\u00A0', ' ');

    /// <summary>The stored date; absent means never. A value that does not read is logged and counts as never,
    /// so the next registration writes a good one instead of failing at every start.</summary>
    public static DateTime ReadSentAt(object? stored)
    {
        if (stored is null)
        {
            return NeverSent;
        }
        if (stored is string text && TryParseSentAt(text, out var sentAt))
        {
            return sentAt;
        }
        EngineLog.Error(LOG_TAG + " TokenUpdateCheck() @ \"" + SentAtKey + "\" does not read as a date (" + stored + "); the token is registered again.");
        return NeverSent;
    }

    private static bool TryParseSentAt(string text, out DateTime sentAt)
    {
        var plain = text.Replace('\u202F', ' ').Replace('\u00A0', ' ').Trim();
        const DateTimeStyles Styles = DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AssumeLocal;
        return DateTime.TryParseExact(plain, SentAtFormat, SentAtCulture, Styles, out sentAt)
            || DateTime.TryParse(plain, SentAtCulture, Styles, out sentAt)
            || DateTime.TryParse(plain, CultureInfo.InvariantCulture, Styles, out sentAt);
    }
}
