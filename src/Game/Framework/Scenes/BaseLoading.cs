using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Framework.Scenes;

/// <summary>Base of the loading overlays: shown, closed and faded as one group.</summary>
public class BaseLoading : Behaviour
{
    public CanvasGroup? CanvasGroup { get; private set; }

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

    public void SetAlpha(float alpha)
    {
        Alpha = alpha;
        if (CanvasGroup.IsAlive())
        {
            CanvasGroup.Alpha = alpha;
        }
    }

    protected override void Awake() => CanvasGroup = GetComponent<CanvasGroup>();

    protected override void OnDestroy() => CanvasGroup = null;

    public virtual void UpdateProgress(float progress, int total, int completed)
    {
    }
}
