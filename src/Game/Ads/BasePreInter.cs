using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Ads;

/// <summary>The short animation shown just before a video interstitial; the provider waits for
/// <see cref="IsCompleted"/> before it shows the ad. Stopped, it is parked off screen and kept for the next one.</summary>
public class BasePreInter : Behaviour
{
    public const string LOG_TAG = "[BasePreInter]: ";

    protected bool destroyed;

    protected bool isAnimationNow;

    /// <summary>The animation is not running (also before the first <see cref="_start"/>).</summary>
    public bool IsCompleted => !isAnimationNow;

    public virtual void _start()
    {
        EngineLog.Debug(LOG_TAG + "_start();");
        isAnimationNow = true;
        Transform.Position = Vector3.Zero;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        GameObject.SetActive(true);
    }

    public virtual void _stop()
    {
        EngineLog.Debug(LOG_TAG + "_stop();");
        isAnimationNow = false;
        if (destroyed)
        {
            return;
        }
        Transform.Position = new Vector3(-10000f, -10000f, -10000f);
        Transform.SetParent(null);
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        EngineLog.Debug(LOG_TAG + "OnDestroy();");
        destroyed = true;
        if (isAnimationNow)
        {
            _stop();
        }
    }
}
