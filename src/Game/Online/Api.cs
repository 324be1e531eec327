namespace Kurunoki.Game.Online;

/// <summary>The app server's numbered APIs.</summary>
public enum Api
{
    None = 0,
    GetServerTime = 1,
    AppLaunch = 2,
    SendDebugData = 3,
}
