using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Framework;

/// <summary>Base of the loading overlays: shown, closed and faded as one group.</summary>
public class BaseLoading : Behaviour
{
    public bool IsShown { get; private set; }

    /// <summary>The overlay's opacity; applied to the object's canvas group where it has one.</summary>
    public float Alpha { get; private set; } = 1f;

    public virtual void Show(float alpha)
    {
        GameObject.SetActive(true);
        SetAlpha(alpha);
        IsShown = true;
    }

    public virtual void Close()
    {
        GameObject.SetActive(false);
        IsShown = false;
    }

    public void SetAlpha(float alpha) => Alpha = alpha;

    public virtual void UpdateProgress(float progress, int total, int completed)
    {
    }
}
