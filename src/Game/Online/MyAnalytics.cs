using System.Text.RegularExpressions;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Online;

/// <summary>Sends the game's analytics events to the app server, one GET per event in the order raised, one request
/// out at a time. At most 30 events wait (the oldest is dropped beyond that); once-only and first-time stage events
/// are remembered in the save store so each is sent once per installation; the waiting events are saved when the
/// application goes to the background and read back on the manager's first frame. Made by the first event of a run.</summary>
public sealed partial class MyAnalytics : Singleton<MyAnalytics>
{
    public const string LOG_TAG = "[Analytics]: ";
    public const int MaxWaitingEvents = 30;
    public const string EventPath = "/api_v1/send_event_ver2.php";
    public const int TimeoutSec = 10;
    public const float RetryDelaySec = 10f;

    private readonly Queue<MyAnalyticsEvent> _waitingQueue = new();
    private readonly List<string> _sentUniqueEventList = [];
    private readonly List<string> _sentUniqueStageEventList = [];
    private ApiHelper? _apiHelper;
    private MyAnalyticsEvent? _currentSendingEvent;
    private bool restored;
    private bool noHostLogged;

    /// <summary>Set on the manager's first frame; while false an event counts as delivered without being sent.</summary>
    public bool isProduction { get; private set; }

    /// <summary>A plain event: "_" becomes "-", and a name of anything but ASCII letters, digits and "-" is refused.</summary>
    public void SendEvent(string eventName)
    {
        if (Normalised(eventName, "SendEvent()") is { } name)
        {
            AddEventQueue(new MyAnalyticsEvent(name, false, false));
        }
    }

    /// <summary>A once-only event, normalised and checked like <see cref="SendEvent"/>.</summary>
    public void SendEventUnique(string eventName)
    {
        if (Normalised(eventName, "SendEventUnique()") is { } name)
        {
            AddEventQueue(new MyAnalyticsEvent(name, true, false));
        }
    }

    /// <summary>The first-time stage event "Stage-First-NNN-Begin" or "-Clear".</summary>
    public void SendStageEvent(int stageNo, bool isClearedEvent)
    {
        var name = "Stage-First-" + stageNo.ToString("D3", System.Globalization.CultureInfo.InvariantCulture) + "-" + (isClearedEvent ? "Clear" : "Begin");
        AddEventQueue(new MyAnalyticsEvent(name, false, true));
    }

    /// <summary>"Stage-First-" → "F", "Stage-Total-" → "T", "-Begin" → "B", "-Clear" → "C", in that order.</summary>
    public static string ShortForm(string stageEventName) => stageEventName
        .Replace("Stage-First-", "F", StringComparison.Ordinal)
        .Replace("Stage-Total-", "T", StringComparison.Ordinal)
        .Replace("-Begin", "B", StringComparison.Ordinal)
        .Replace("-Clear", "C", StringComparison.Ordinal);

    public static bool IsValidName(string name) => ValidName().IsMatch(name);

    protected override void Awake() => KeepAsInstance();

    protected override void Start()
    {
        isProduction = true;
        _apiHelper = GameObject.AddComponent<ApiHelper>();
        _apiHelper.SuccessHandler += ApiSuccessHandler;
        _apiHelper.SetLogTag("Analytics");
        Restore();
    }

    protected override void Update() => SendEventLoop();

    /// <summary>Going to the background: the event in flight goes back to the end of the queue, and the queue is
    /// saved. A pause before the first frame restores the earlier run's events first, so none is overwritten.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            return;
        }
        Restore();
        _apiHelper?.AbortRequest();
        if (_currentSendingEvent is { } inFlight)
        {
            _waitingQueue.Enqueue(inFlight);
            _currentSendingEvent = null;
        }
        SaveWaitingEvents();
    }

    protected override void OnDestroy()
    {
        _waitingQueue.Clear();
        _sentUniqueEventList.Clear();
        _sentUniqueStageEventList.Clear();
        _currentSendingEvent = null;
        if (_apiHelper is { } api)
        {
            api.Dispose();
            Destroy(api);
            _apiHelper = null;
        }
    }

    private void AddEventQueue(MyAnalyticsEvent e)
    {
        if (_waitingQueue.Count >= MaxWaitingEvents)
        {
            var dropped = _waitingQueue.Dequeue();
            EngineLog.Warning(LOG_TAG + "未送信イベントがあふれたので捨てます。Event: " + dropped.ToLogString());
        }
        _waitingQueue.Enqueue(e);
    }

    private static string? Normalised(string? eventName, string operation)
    {
        var name = (eventName ?? "").Replace('_', '-');
        if (IsValidName(name))
        {
            return name;
        }
        EngineLog.Error(LOG_TAG + operation + " @ 使用不可の文字が含まれているためイベントのため送信しません。 Event: " + eventName);
        return null;
    }

    [GeneratedRegex(@"^[a-zA-Z0-9-]+\z", RegexOptions.CultureInvariant)]
    private static partial Regex ValidName();
}
