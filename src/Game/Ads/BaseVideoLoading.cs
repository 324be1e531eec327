using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Ads;

/// <summary>The overlay shown while a rewarded video the player asked for is not loaded yet; closing it tells why.</summary>
public class BaseVideoLoading : Behaviour
{
    public enum CLOSED_REASON
    {
        CLOSE = 0,
        CANCEL = 1,
        TIMEOUT = 2,
    }

    public event Action<CLOSED_REASON>? OnClosed;

    public virtual bool IsShown() => GameObject.ActiveSelf;

    public virtual void Show() => GameObject.SetActive(true);

    /// <summary>Hides the overlay, then raises <see cref="OnClosed"/> with CANCEL (the player gave up) or CLOSE.</summary>
    public virtual void Close(bool isCancel)
    {
        GameObject.SetActive(false);
        OnClosed?.Invoke(isCancel ? CLOSED_REASON.CANCEL : CLOSED_REASON.CLOSE);
    }

    /// <summary>Drops every subscriber (when the overlay is destroyed).</summary>
    protected void ClearClosedHandlers() => OnClosed = null;

    protected override void OnDestroy() => ClearClosedHandlers();
}
