using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Online;

/// <summary>The attribution SDK's connection: made at once when the SDK has started, else when it starts.</summary>
public static class MyTenjin
{
    public static bool IsStarted { get; private set; }

    public static bool ConnectWanted { get; private set; }

    public static bool IsConnected { get; private set; }

    public static void Connect()
    {
        ConnectWanted = true;
        if (IsStarted)
        {
            EngineLog.Debug("[Tenjin]: Connect() @ Tenjin 接続");
            OnlineServices.Attribution.Connect();
            IsConnected = true;
            return;
        }
        EngineLog.Debug("[Tenjin]: Connect() @ 初期化がまだか無効化されているためスキップ。");
    }

    /// <summary>The SDK has started; a wanted connection is made now.</summary>
    public static void Start()
    {
        EngineLog.Debug("[Tenjin]: Init() @ Tenjin SDK 初期化");
        OnlineServices.Attribution.Start();
        IsStarted = true;
        if (ConnectWanted)
        {
            Connect();
        }
    }

    public static void Reset()
    {
        IsStarted = false;
        ConnectWanted = false;
        IsConnected = false;
    }
}
