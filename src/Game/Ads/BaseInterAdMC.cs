using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Ads;

/// <summary>The static-interstitial overlay: shown by <see cref="_start"/>, closed by its close button (<see cref="_stop"/>).</summary>
public class BaseInterAdMC : Behaviour
{
    public bool _inInterAdScene;

    public bool isStart { get; private set; }

    public event Action? OnClosed;

    public virtual void _start(InterAdType type)
    {
        GameObject.SetActive(true);
        Transform.LocalPosition = default;
        Transform.LocalScale = System.Numerics.Vector3.One;
        isStart = true;
        SoundManager.Instance.chudan();
    }

    public virtual void _stop()
    {
        isStart = false;
        DontDestroyOnLoad(GameObject);
        SoundManager.Instance.fukki();
        OnClosed?.Invoke();
    }
}
