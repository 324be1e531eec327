using System.Runtime.CompilerServices;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Online.Sdk;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Online;

public sealed partial class MyFirebase
{
    private const int MaxParameterNameLength = 40;
    private const int MaxParameterValueLength = 100;

    /// <summary>Sends a product-analytics event with the application's and the device's facts first, then the
    /// caller's parameters cut to the SDK's lengths; nothing is sent before the SDK is ready.</summary>
    public void LogEvent(string eventName, Dictionary<string, string>? eventParams)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        EngineLog.Debug(LOG_TAG + " LogEvent() @ イベントを送信。EventName: " + eventName);
        if (!IsInitialized)
        {
            EngineLog.Debug(LOG_TAG + " LogEvent() @ " + NotReady);
            return;
        }
        var device = GameServices.Device;
        var parameters = new List<CloudEventParameter>
        {
            CloudEventParameter.Of("AppID", (long)MainEngine.AppID),
            CloudEventParameter.Of("AppPrefix", MainEngine.AppPrefix),
            CloudEventParameter.Of("AppVer", MainEngine.AppVersion),
            CloudEventParameter.Of("OS", device.OperatingSystem),
            CloudEventParameter.Of("DeviceName", device.DeviceName),
            CloudEventParameter.Of("DeviceModel", device.DeviceModel),
            CloudEventParameter.Of("RAM", device.SystemMemoryMegabytes),
        };
        if (eventParams is not null)
        {
            foreach (var (key, value) in eventParams)
            {
                parameters.Add(CloudEventParameter.Of(
                    EmptyToHyphen(Truncate(key, MaxParameterNameLength)),
                    EmptyToHyphen(Truncate(value ?? "", MaxParameterValueLength))));
            }
        }
        Cloud.LogEvent(eventName.Replace("-", "_", StringComparison.Ordinal), parameters);
    }

    public void DEBUG_TestLogEvent(string eventName, Dictionary<string, string>? eventParams) => LogEvent(eventName, eventParams);

    /// <summary>Raises a null-reference error, to try the crash reports.</summary>
    public void DEBUG_ThrowNullReferenceException() => throw new NullReferenceException("A deliberate error to try the crash reports.");

    /// <summary>Writes the message with its caller to the debug and crash-report logs, reports a sample non-fatal
    /// error and returns the written text.</summary>
    public string DEBUG_CrashlyticsSampleLoggingCaller(
        string message,
        [CallerMemberName] string member = "",
        [CallerFilePath] string path = "",
        [CallerLineNumber] int line = 0)
    {
        var text = string.Format(Invariant, "{0} ({1}() at {2}:{3})", message, member, path, line);
        EngineLog.Debug(text);
        Cloud.Log(text);
        Cloud.RecordException(new InvalidOperationException("Caller sample exception. Please ignore."));
        return text;
    }

    /// <summary>The text itself when it has at most <paramref name="len"/> characters, else its first len - 3 and "...".</summary>
    public static string Truncate(string str, int len)
    {
        ArgumentNullException.ThrowIfNull(str);
        return str.Length <= len ? str : string.Concat(str.AsSpan(0, Math.Max(0, len - 3)), "...");
    }

    public static string EmptyToHyphen(string str) => string.IsNullOrEmpty(str) ? "-" : str;
}
