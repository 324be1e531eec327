using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Ads;

/// <summary>The static interstitial: the game's own full-screen cover with a close button and a placeholder over
/// which the rectangle ad is shown. While it is shown the game's sound is suspended and the footer banner and the
/// result rectangle are hidden. Closing it (its button, the ad manager, or its destruction) restores both and raises
/// <see cref="OnClosed"/> once. The ad manager's cover is then parked off screen and kept for the next showing; the
/// cover of the intermediate scene stays in that scene and goes with it.</summary>
public class BaseInterAdMC : Behaviour
{
    private static readonly Vector3 ParkedPosition = new(-10000f, -10000f, -10000f);

    /// <summary>The UI rectangle the rectangle ad is placed over (set in the template).</summary>
    public GameObject? AdDummy;

    /// <summary>The close button (set in the template).</summary>
    public GameObject? closeButton;

    /// <summary>Set by the intermediate scene's component when it registers this cover as its own.</summary>
    public bool _inInterAdScene;

    private bool _isStart;
    private bool _destroyed;

    /// <summary>Raised each time the cover closes.</summary>
    public event Action? OnClosed;

    public bool isStart => _isStart;

    /// <summary>Shows the cover: on screen under its parent, its close button live, sound suspended, the other ads
    /// hidden (their wanted flags kept) and the rectangle ad over <see cref="AdDummy"/>. The type is not kept.</summary>
    public virtual void _start(InterAdType interAdType)
    {
        EngineLog.Debug("InterADMC._start!");
        _isStart = true;
        Transform.Position = Vector3.Zero;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        GameObject.SetActive(true);
        if (closeButton is not null)
        {
            MyClickManager.Instance.addEventListener(closeButton, onCloseButton);
        }
        else
        {
            EngineLog.Error("InterADMC._start! @ the cover has no close button; only the ad manager can close it.");
        }
        SoundManager.Instance.chudan();
        var ads = AdManager.Instance;
        ads.HideFooter();
        ads.HideRectan();
        ads.ShowInterAdRectan(AdDummy);
    }

    /// <summary>Closes a shown cover; a cover that is not shown is left as it is.</summary>
    public virtual void _stop()
    {
        if (!_isStart)
        {
            EngineLog.Debug("InterADMC._stop! @ not shown");
            return;
        }
        EngineLog.Debug("InterADMC._stop!");
        _isStart = false;
        if (!_destroyed && !_inInterAdScene)
        {
            Transform.Position = ParkedPosition;
            Transform.SetParent(null);
            DontDestroyOnLoad(GameObject);
        }
        // The managers were all reached when the cover opened; while the world shuts down none is made anew.
        if (MyClickManager.HasInstance && closeButton is not null)
        {
            MyClickManager.Instance.removeEventListener(closeButton);
        }
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance.fukki();
        }
        if (AdManager.HasInstance)
        {
            var ads = AdManager.Instance;
            ads.CloseInterAdRectan();
            ads.UnhideFooter();
            ads.UnhideRectan();
        }
        OnClosed?.Invoke();
    }

    /// <summary>The close button's click.</summary>
    public void onCloseButton(MouseEvent e) => _stop();

    public void HideAds() => AdManager.Instance.HideInterAdRectan();

    public void UnhideAds() => AdManager.Instance.UnhideInterAdRectan();

    protected override void OnDestroy()
    {
        EngineLog.Debug("★★★★★InterADMC.onDestroy!!★★★★★★★★★★");
        _destroyed = true;
        if (_isStart)
        {
            _stop();
        }
    }
}
