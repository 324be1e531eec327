/*
 * Adds press feedback to objects on top of the click router. addEventListener records an object's
 * scale and hooks OnDown, OnUp and OnOut, which the router then calls with that object as
 * currentTarget. OnDown applies the press scale and stamps the time; OnUp measures the press,
 * restores the scale and, if the press was short enough, plays a sound and runs the callback;
 * OnOut only restores. The per-object tables are filled together and cleared together, so OnDown
 * and OnUp index them directly and need a registered object.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.World;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Clicks;

/// <summary>Press feedback for UI buttons: shrink while pressed, click only when released on the button within the tolerance.</summary>
public sealed class ButtonManager : Singleton<ButtonManager>
{
    private readonly Dictionary<GameObject, Action<MouseEvent>> clickEvents = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, float> objDefaultSizeXs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, float> objDefaultSizeYs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, float> objPressSizeXs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, float> objPressSizeYs = new(ReferenceEqualityComparer.Instance);
    // Press stamps stay in the clock's double: a float of the running time loses the press length after a few minutes.
    private readonly Dictionary<GameObject, double> touchDownTimes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, float> touchDownTimeLags = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, string> objPressedSE = new(ReferenceEqualityComparer.Instance);
    private string defaultPressedSE = "PuressedSE";
    /// <summary>
    /// Seconds, shared by all buttons and read at release, so a change also applies to a press
    /// already under way.
    /// </summary>
    private float toleranceTimeLag = 0.2f;

    /// <summary>Frame times are floats, so frames that add up to the tolerance can read a few millionths over it;
    /// such a press still counts as within the tolerance.</summary>
    private const double PressLengthSlack = 1e-6;


    protected override void Start() => KeepAsInstance();

    public void addEventListener(GameObject obj, Action<MouseEvent> callback, float size, int key)
    {
        ArgumentNullException.ThrowIfNull(obj);
        EngineLog.Debug("addEventListener***");
        EngineLog.Debug("obj=" + obj);
        EngineLog.Debug("size=" + size);
        // Tested before anything is stored: a second registration would read the scale again,
        // perhaps while the button is shrunk, and keep that as its default.
        if (!clickEvents.TryAdd(obj, callback))
        {
            throw new ArgumentException($"The button \"{obj.Name}\" is already registered.", nameof(obj));
        }
        var scale = obj.Transform.LocalScale;
        objDefaultSizeXs[obj] = scale.X;
        objDefaultSizeYs[obj] = scale.Y;
        // With size 0.9, a scale of (2, 1) shrinks to (1.8, 0.9) while pressed.
        objPressSizeXs[obj] = scale.X * size;
        objPressSizeYs[obj] = scale.Y * size;
        objPressedSE[obj] = defaultPressedSE;
        touchDownTimes[obj] = 0d;
        touchDownTimeLags[obj] = 0f;
        var router = MyClickManager.Instance;
        router.addEventListenerDown(obj, OnDown);
        router.addEventListenerUp(obj, OnUp);
        router.addEventListenerOut(obj, OnOut);
        // Zero or less stores nothing; getKey reports 0 for an object without a key.
        if (key > 0)
        {
            router.setKey(obj, key);
        }
    }

    public void removeEventListeners()
    {
        var router = MyClickManager.Instance;
        // clickEvents supplies the objects, so it is cleared only after the router has dropped
        // each one.
        foreach (var obj in clickEvents.Keys)
        {
            router.removeEventListener(obj);
        }
        clickEvents.Clear();
        touchDownTimes.Clear();
        touchDownTimeLags.Clear();
        objDefaultSizeXs.Clear();
        objDefaultSizeYs.Clear();
        objPressSizeXs.Clear();
        objPressSizeYs.Clear();
        objPressedSE.Clear();
    }

    /// <summary>
    /// Ignores an unregistered object. An empty tag mutes the button, since OnUp plays only tags
    /// with a length.
    /// </summary>
    public void ChangePressedSE(GameObject obj, string seTag)
    {
        if (objPressedSE.ContainsKey(obj))
        {
            objPressedSE[obj] = seTag;
        }
    }

    public void SetDefaultPressedSE(string seTag) => defaultPressedSE = seTag;

    public void ChangeToleranceTimeLag(float timeLag) => toleranceTimeLag = timeLag;

    /// <summary>
    /// Length in seconds of the last press released on the button, even one too long to click; 0
    /// until the first release.
    /// </summary>
    public float GetTouchTimeLag(GameObject obj) => touchDownTimeLags.TryGetValue(obj, out var lag)
        ? lag
        : throw new ArgumentException($"The button \"{obj.Name}\" is not registered.", nameof(obj));

    public void OnDown(MouseEvent e)
    {
        var obj = e.currentTarget!;
        EngineLog.Debug("OnDown" + obj);
        obj.Transform.LocalScale = new Vector3(objPressSizeXs[obj], objPressSizeYs[obj], 0f);
        touchDownTimes[obj] = GameTime;
    }

    public void OnUp(MouseEvent e)
    {
        var obj = e.currentTarget!;
        EngineLog.Debug("OnUp" + obj);
        var lag = GameTime - touchDownTimes[obj];
        touchDownTimeLags[obj] = (float)lag;
        Restore(obj);
        // The scale is already restored here, so a long press still returns to full size. At a
        // tolerance of 0.2, a press of 0.2000005 s clicks, while one of 0.25 s ends without sound
        // or callback.
        if (lag > toleranceTimeLag + PressLengthSlack)
        {
            EngineLog.Debug("タイムオーバー");
            return;
        }
        if (objPressedSE.TryGetValue(obj, out var tag))
        {
            EngineLog.Debug("存在する");
            EngineLog.Debug("中身=" + tag);
            if (tag.Length > 0)
            {
                SoundManager.Instance.playSE(tag, 0);
            }
        }
        else
        {
            EngineLog.Debug("存在しない");
            SoundManager.Instance.playSE(defaultPressedSE, 0);
        }
        // Runs last, when the tables are no longer needed, so the callback may itself call
        // removeEventListeners.
        clickEvents[obj](e);
    }

    /// <summary>
    /// Reached when the pointer leaves a pressed button or is released elsewhere. The press stamp
    /// is kept, so coming back and releasing in time still clicks.
    /// </summary>
    public void OnOut(MouseEvent e)
    {
        var obj = e.currentTarget!;
        EngineLog.Debug("OnOut" + obj);
        Restore(obj);
    }

    /// <summary>Scaled seconds since start, at the clock's full precision.</summary>
    private static double GameTime => EngineWorld.Current.Clock.Time;

    private void Restore(GameObject obj)
    {
        // A button forgotten by removeEventListeners keeps its out handler in the router; it has nothing to restore.
        if (objDefaultSizeXs.TryGetValue(obj, out var x))
        {
            obj.Transform.LocalScale = new Vector3(x, objDefaultSizeYs[obj], 0f);
        }
    }
}
