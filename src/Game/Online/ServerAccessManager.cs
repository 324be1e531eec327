using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Online;

/// <summary>The app-server client: its request list and the user id the app-launch request returns.</summary>
public sealed class ServerAccessManager : Singleton<ServerAccessManager>
{
    public const string UserIdKey = "AppServer.MLUserId";

    private bool hooked;

    public List<object>? Requests { get; private set; }

    public bool IsInitialized { get; private set; }

    public string MLUserId { get; private set; } = "";

    protected override void Awake()
    {
        if (!KeepAsInstance())
        {
            return;
        }
        if (!hooked && MainEngine.Exists)
        {
            hooked = true;
            var main = MainEngine.Instance;
            main.OnActivateHandler += OnActivateHandler;
            main.OnDeactivateHandler += OnDeactivateHandler;
        }
    }

    protected override void OnDestroy()
    {
        if (hooked && MainEngine.HasInstance)
        {
            MainEngine.Instance.OnActivateHandler -= OnActivateHandler;
            MainEngine.Instance.OnDeactivateHandler -= OnDeactivateHandler;
        }
    }

    public void Initialize()
    {
        Requests = [];
        if (MainEngine.Instance.so?.data.TryGetValue(UserIdKey, out var id) == true && id is string text)
        {
            MLUserId = text;
        }
        IsInitialized = true;
    }

    public void OnActivateHandler(object? sender, EventArgs e)
    {
    }

    public void OnDeactivateHandler(object? sender, EventArgs e)
    {
    }
}
