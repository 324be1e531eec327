using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Ads;

/// <summary>The app wall of the maker's other apps: built once by the ad manager, skinned, opened and closed.</summary>
public class JishaWall : Behaviour
{
    protected bool _isStart;

    public bool isStart => _isStart;

    /// <summary>The sprite names of the background, the close button and the logo.</summary>
    public virtual void setSkin(string bgPath, string btnPath, string titlePath)
    {
    }

    public virtual void _start()
    {
        _isStart = true;
        GameObject.SetActive(true);
    }

    /// <summary>Closes the wall; the ad manager's ads come back.</summary>
    public virtual void _stop()
    {
        _isStart = false;
        GameObject.SetActive(false);
        AdManager.Instance.UnhideAds();
    }

    public void OnCloseButton() => _stop();
}
