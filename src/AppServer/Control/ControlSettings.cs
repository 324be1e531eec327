/*
 * Changes up to three reply settings from a query, working on local copies and writing them back
 * only after every value has passed its check.
 */
using Microsoft.AspNetCore.Http;

namespace Kurunoki.AppServer.Control;

/// <summary>Reads reply settings from the control endpoint's query.</summary>
internal static class ControlSettings
{
    /// <summary>Applies every setting given; the reason when one is not understood (then nothing changes).</summary>
    public static string? Apply(IQueryCollection query, AppServerSettings settings)
    {
        // The copies start from the current values, so a setting that the query leaves out is
        // written back unchanged.
        var form = settings.ApiReplyForm;
        var sendDebug = settings.SendDebug;
        var attribution = settings.AttributionEnabled;
        // IsDefined refuses numbers such as "7", which TryParse alone would accept.
        if (query.TryGetValue("reply_form", out var formText) && (!Enum.TryParse(formText.ToString(), ignoreCase: true, out form) || !Enum.IsDefined(form)))
        {
            return $"reply_form must be json or pairs, not \"{formText}\"";
        }
        if (!TryFlag(query, "send_debug", ref sendDebug) || !TryFlag(query, "attribution", ref attribution))
        {
            return "send_debug and attribution must be 0 or 1";
        }
        settings.ApiReplyForm = form;
        settings.SendDebug = sendDebug;
        settings.AttributionEnabled = attribution;
        return null;
    }

    /// <summary>
    /// True when the key is absent or holds exactly "0" or "1"; an absent or refused value leaves
    /// the flag as it was. A key given twice reads as "1,1" and is refused.
    /// </summary>
    private static bool TryFlag(IQueryCollection query, string key, ref bool flag)
    {
        if (!query.TryGetValue(key, out var text))
        {
            return true;
        }
        switch (text.ToString())
        {
            case "1":
                flag = true;
                return true;
            case "0":
                flag = false;
                return true;
            default:
                return false;
        }
    }
}
