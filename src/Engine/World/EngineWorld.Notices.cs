/*
 * Passes the host's pause, focus, quit and deep-link notices on to the game. Pause, focus and quit
 * go through Broadcast to the behaviours that have the matching callback; focus and quit then
 * raise an event too, after the behaviours. A deep link raises its event alone.
 */
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.World;

public sealed partial class EngineWorld
{
    /// <summary>The launch deep link, or "" when the game was started plainly.</summary>
    public string AbsoluteUrl { get; private set; } = "";

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public event Action<string>? DeepLinkActivated;

    public event Action? Quitting;

    public event Action<bool>? FocusChanged;

    public void SetLaunchUrl(string url) => AbsoluteUrl = url ?? "";

    /// <summary>The host's pause notice (minimised, backgrounded); repeats are passed on, the game ignores them itself.</summary>
    public void NotifyPause(bool paused)
    {
        IsPaused = paused;
        Broadcast(BehaviourCallbacks.ApplicationPause, paused, static (b, v) => b.InvokeApplicationPause(v), "OnApplicationPause");
    }

    public void NotifyFocus(bool focused)
    {
        IsFocused = focused;
        Broadcast(BehaviourCallbacks.ApplicationFocus, focused, static (b, v) => b.InvokeApplicationFocus(v), "OnApplicationFocus");
        FocusChanged?.Invoke(focused);
    }

    public void NotifyQuit()
    {
        Broadcast(BehaviourCallbacks.ApplicationQuit, true, static (b, _) => b.InvokeApplicationQuit(), "OnApplicationQuit");
        Quitting?.Invoke();
    }

    public void NotifyDeepLink(string url)
    {
        // Stored first, so that handlers reading AbsoluteUrl see the new link.
        AbsoluteUrl = url;
        DeepLinkActivated?.Invoke(url);
    }

    private void Broadcast(BehaviourCallbacks flag, bool value, Action<Behaviour, bool> call, string what)
    {
        // A notice does not go through Step, so the static facades are pointed at this world here
        // as well.
        current = this;
        // Iterates over a copy, as a callback may add a component and so append to
        // noticeListeners.
        foreach (var b in noticeListeners.ToArray())
        {
            // The list mixes listeners of three notices, so the flag picks those of this one.
            if ((b.Callbacks & flag) == 0 || b.IsDestroyed || !b.Live)
            {
                continue;
            }
            try
            {
                call(b, value);
            }
            catch (Exception e)
            {
                Diagnostics.EngineLog.Exception(e, $"{b.GetType().Name}.{what} on \"{b.Name}\" failed");
            }
        }
    }
}
