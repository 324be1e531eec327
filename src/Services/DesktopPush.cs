using System.Security.Cryptography;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online;

namespace Kurunoki.Services;

/// <summary>A stand-in messaging SDK: channels are remembered, and one token is made per install and kept.</summary>
public sealed class DesktopPush(DesktopOnlineStore store) : IPushService
{
    private const string Tag = "[DesktopPush]: ";

    public void RegisterChannel(string id, string name, string description, int importance)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        EngineLog.Debug(Tag + "channel \"" + id + "\" (" + name + ", importance " + importance + ")");
        if (!store.State.NotificationChannels.Contains(id))
        {
            store.State.NotificationChannels.Add(id);
            store.SaveState();
        }
    }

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
            EngineLog.Debug(Tag + "token delivered: " + LogText.Shorten(store.State.PushToken));
            done(store.State.PushToken);
        });
    }
}
