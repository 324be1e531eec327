using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Ads;

/// <summary>The full-screen cross-promotion page: built anew for every showing; it destroys itself when it stops.</summary>
public class JishaZengamen : Behaviour
{
    protected bool _isStart;

    /// <summary>Raised by <see cref="_start"/> before the page loads; the ad manager hides its ads on it.</summary>
    public event Action? StartedCallback;

    /// <summary>Raised at the end of <see cref="_stop"/>; the ad manager shows its ads again on it.</summary>
    public event Action? ClosedCallback;

    public bool isStart => _isStart;

    public virtual void _start()
    {
        _isStart = true;
        GameObject.SetActive(true);
        StartedCallback?.Invoke();
    }

    public virtual void _stop()
    {
        _isStart = false;
        ClosedCallback?.Invoke();
        Destroy(GameObject);
    }

    public void OnCloseButton() => _stop();
}
