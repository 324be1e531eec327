/*
 * Turns game events into texts and hands them to GameServices.Analytics. The two general senders
 * build their text through EventText and send nothing when it returns null, while the hint and
 * after-part events build theirs directly with Padded. Stage start and clear pass the bare stage
 * number with a flag, false for start and true for clear.
 */
using System.Globalization;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Util;

public static partial class SysUtil
{
    public static void SendEvent(string eventName, int eventNumber = -1, uint digit = 3)
    {
        var text = EventText(eventName, eventNumber, digit);
        if (text is not null)
        {
            GameServices.Analytics.SendEvent(text);
        }
    }

    public static void SendEventUnique(string eventName, int eventNumber = -1, uint digit = 3)
    {
        var text = EventText(eventName, eventNumber, digit);
        if (text is not null)
        {
            GameServices.Analytics.SendEventUnique(text);
        }
    }

    public static void SendStageStartEvent(int stageNo) => GameServices.Analytics.SendStageEvent(stageNo, false);

    public static void SendStageClearEvent(int stageNo) => GameServices.Analytics.SendStageEvent(stageNo, true);

    /// <summary>
    /// Stage 12 with hint 3 sends "hint-012-003".
    /// </summary>
    public static void SendStageHintEvent(int stageNo, int hintNo) =>
        GameServices.Analytics.SendEventUnique("hint-" + Padded(stageNo, 3) + "-" + Padded(hintNo, 3));

    public static void SendAfterEvent(int stageNo) => GameServices.Analytics.SendEvent("AfterPart-" + Padded(stageNo, 3));

    /// <summary>The name alone for the number -1, else name + "-" + the number padded with "0" to digit characters.</summary>
    internal static string? EventText(string? eventName, int eventNumber, uint digit)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            return null;
        }
        // The name "clear" with number 7 and digit 3 gives "clear-007"; 1234 stays whole, since
        // padding never shortens. The cap at 32 keeps a huge uint from turning negative in the
        // cast, which PadLeft would reject.
        return eventNumber == -1 ? eventName : eventName + "-" + Padded(eventNumber, (int)Math.Min(digit, 32u));
    }

    private static string Padded(int number, int digits) => number.ToString(CultureInfo.InvariantCulture).PadLeft(digits, '0');
}
