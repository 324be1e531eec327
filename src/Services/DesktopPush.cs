using System.Security.Cryptography;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online.Sdk;

namespace Kurunoki.Services;

/// <summary>A stand-in messaging SDK: one token is made per install and kept, announced when it is delivered;
/// messages come only when <see cref="DeliverMessage"/> is called.</summary>
public sealed class DesktopPush(DesktopOnlineStore store) : IPushService
{
    private const string Tag = "[DesktopPush]: ";

    public event Action<string>? TokenReceived;

    public event Action<string>? MessageReceived;

    public void FetchToken(Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        EngineLog.Debug(Tag + "token requested");
        store.Later(() =>
        {
            if (store.Settings.PushTokenFails)
            {
                EngineLog.Debug(Tag + "no token (stand-in set to fail)");
                done(null);
                return;
            }
            if (string.IsNullOrEmpty(store.State.PushToken))
            {
                store.State.PushToken = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
                store.SaveState();
            }
            var token = store.State.PushToken;
            EngineLog.Debug(Tag + "token delivered: " + LogText.Shorten(token));
            TokenReceived?.Invoke(token);
            done(token);
        });
    }

    /// <summary>A push message arrives from the given sender, as one would while the game runs.</summary>
    public void DeliverMessage(string from)
    {
        ArgumentNullException.ThrowIfNull(from);
        EngineLog.Debug(Tag + "message from " + from);
        MessageReceived?.Invoke(from);
    }
}
