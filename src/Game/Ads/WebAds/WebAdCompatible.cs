/*
 * Translates start and stop calls on a slot into AdManager calls chosen by _adType. The SetUp
 * methods find or create a named holder, add this component to it and set the type before
 * returning it. Both _start and _stop read the type when called, so changing it between them makes
 * _stop act on a different slot.
 */
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Ads.WebAds;

/// <summary>Slot-style start and stop calls for older callers, passed on to the ad manager.</summary>
public sealed class WebAdCompatible : Behaviour
{
    public enum AdType
    {
        Footer = 0,
        Header = 1,
        Rectan300 = 2,
        Rectan600 = 3,
    }

    /// <summary>
    /// Footer (0) unless something sets it.
    /// </summary>
    public AdType _adType;

    public static WebAdCompatible SetUpFooter() => SetUp("__Footer(Compatible)", AdType.Footer);

    public static WebAdCompatible SetUpRectan300() => SetUp("__Rectan300(Compatible)", AdType.Rectan300);

    public static WebAdCompatible SetUpRectan600() => SetUp("__Rectan600(Compatible)", AdType.Rectan600);

    public void SetAdType(AdType type) => _adType = type;

    public void _start(GameObject? target)
    {
        switch (_adType)
        {
            // Both rectangle types drive the same AdManager calls, so their sizes make no
            // difference here. Header has no case, and does nothing in either method.
            case AdType.Rectan300 or AdType.Rectan600:
                AdManager.Instance.ShowRectan(target);
                break;
            case AdType.Footer:
                AdManager.Instance.ShowFooter();
                break;
        }
    }

    public void _stop()
    {
        switch (_adType)
        {
            case AdType.Footer:
                AdManager.Instance.CloseFooter();
                break;
            case AdType.Rectan300 or AdType.Rectan600:
                AdManager.Instance.CloseRectan();
                break;
        }
    }

    private static WebAdCompatible SetUp(string name, AdType type)
    {
        var holder = FindOrNew(name);
        var adapter = holder.AddComponent<WebAdCompatible>();
        adapter.SetAdType(type);
        return adapter;
    }

    private static GameObject FindOrNew(string name)
    {
        if (GameObject.Find(name) is { } found)
        {
            return found;
        }
        var made = new GameObject(name);
        // Keeps the holder through scene changes, so a later search by name can reuse it.
        DontDestroyOnLoad(made);
        return made;
    }
}
