using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.SaveStore;

namespace Kurunoki.Game.Online;

public sealed partial class ServerAccessManager
{
    private static readonly TimeSpan ServerZone = TimeSpan.FromHours(9);

    /// <summary>The server's clock now: the last server time received plus the real seconds since; the minimum
    /// date-time while none was received.</summary>
    public DateTime ServerTime => _serverTimeReceivedTime < 0f
        ? DateTime.MinValue
        : _serverTime.AddSeconds(Time.RealtimeSinceStartup - _serverTimeReceivedTime);

    /// <summary>Forgets the user id (in the store too) and the server time, and initialises again.</summary>
    public void RemoveAllKey()
    {
        EngineLog.Warning(LOG_TAG + " RemoveAllKey() @ すべてのキーを削除します。");
        if (GameStore.Current is { } store)
        {
            store.data.Remove(UserIdKey);
            Flush(store);
        }
        _serverTime = DateTime.MinValue;
        _serverTimeReceivedTime = -1f;
        Initialize();
    }

    /// <summary>The date-time read as a time of the server's zone (UTC+9), in Unix seconds.</summary>
    public static long ToUnixTime(DateTime dateTime) =>
        new DateTimeOffset(DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified), ServerZone).ToUnixTimeSeconds();

    /// <summary>Unix seconds as a local date-time.</summary>
    public static DateTime FromUnixTime(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).LocalDateTime;
}
