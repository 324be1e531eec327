using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Online;

/// <summary>Push registration: the notification channels and the token fetch.</summary>
public static class MyPushNotifications
{
    public static bool IsInitialized { get; private set; }

    public static void Initialize()
    {
        Log.Debug("[MyPushNotifications]: Initialize()");
        IsInitialized = true;
    }

    public static void Reset() => IsInitialized = false;
}
