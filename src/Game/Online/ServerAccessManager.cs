using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Online;

/// <summary>The client of the app server's numbered APIs (server time, app launch, debug data): one
/// <see cref="ServerAccessRequest"/> per running call, the connecting overlay while calls run and the error pop-up
/// when one fails. It is the game's source of the app-server user id, which the contact page reads.</summary>
public sealed partial class ServerAccessManager : Singleton<ServerAccessManager>, IAppServerIdentity
{
    public const string LOG_TAG = "[ServerAccessManager]:";
    public const string UserIdKey = "AppServer.MLUserId";

    private Connecting? _connecting;
    private ServerErrorPop? _errorPop;
    private bool _keepConnecting;
    private List<ServerAccessRequest> _requests = [];
    private readonly string _appId = MainEngine.AppID.ToString(System.Globalization.CultureInfo.InvariantCulture);
    private string _appVer = "";
    private string _os = "3";
    private DateTime _serverTime = DateTime.MinValue;
    private float _serverTimeReceivedTime = -1f;
    private bool hooked;
    private MainEngine? hookedRoot;

    public bool IsInitialized { get; private set; }

    /// <summary>The app-server user id; none until an app-launch reply carried one.</summary>
    public string? MLUserId { get; private set; }

    string IAppServerIdentity.MLUserId => MLUserId ?? "";

    /// <summary>The server allows debug data; false until an app-launch reply says "send_debug" 1.</summary>
    public bool EnableSendDebug { get; private set; }

    /// <summary>The calls under way, at most one per <see cref="Api"/>.</summary>
    public IReadOnlyList<ServerAccessRequest> Requests => _requests;

    /// <summary>"https://" + the app server's host ("http://" for a loopback stand-in), as the host is configured now.</summary>
    private static string BaseUrl => OutsideHosts.Origin(GameServices.Hosts.AppServerHost);

    protected override void Awake()
    {
        if (!KeepAsInstance())
        {
            return;
        }
        _appVer = MainEngine.AppVersion;
        _os = OSInfo.IsIos ? "1" : OSInfo.IsAndroid ? "2" : "3";
        if (!hooked && MainEngine.Exists)
        {
            hooked = true;
            hookedRoot = MainEngine.Instance;
            hookedRoot.OnActivateHandler += OnActivateHandler;
            hookedRoot.OnDeactivateHandler += OnDeactivateHandler;
        }
    }

    protected override void OnDestroy()
    {
        if (hookedRoot is not null)
        {
            hookedRoot.OnActivateHandler -= OnActivateHandler;
            hookedRoot.OnDeactivateHandler -= OnDeactivateHandler;
        }
        hookedRoot = null;
        hooked = false;
        if (ReferenceEquals(GameServices.AppServer, this))
        {
            GameServices.AppServer = UnavailableServices.Instance;
        }
    }

    /// <summary>An empty request list, the user id from the save store, and the manager as the game's identity.</summary>
    public void Initialize()
    {
        _requests = [];
        MLUserId = SavedUserId();
        EngineLog.Debug(LOG_TAG + " Initialize() @ MLUserId: " + LogMask.Shorten(MLUserId));
        GameServices.AppServer = this;
        IsInitialized = true;
    }

    public void OnActivateHandler(object? sender, EventArgs e)
    {
    }

    public void OnDeactivateHandler(object? sender, EventArgs e)
    {
    }

    protected override void Update()
    {
        DropCallOfLostErrorPop();
        ShowPendingErrorPop();
    }

    /// <summary>The saved user id; a value that is not a text is logged and counts as none, so start-up goes on.</summary>
    private static string? SavedUserId()
    {
        if (GameStore.Current is not { } store || !store.data.TryGetValue(UserIdKey, out var saved) || saved is null)
        {
            return null;
        }
        if (saved is not string text)
        {
            EngineLog.Error(LOG_TAG + " Initialize() @ the saved " + UserIdKey + " is a " + saved.GetType().Name + ", not a text; it is ignored.");
            return null;
        }
        return text.Length == 0 ? null : text;
    }
}
