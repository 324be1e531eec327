using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Framework.Scenes;

/// <summary>The cover the title shows over itself while it starts: the loading overlay's look in a group of its own,
/// so that the title can fade it away once the fader has let go of the screen.</summary>
public sealed class LoadingCoverImage : Behaviour
{
    public const string LOG_TAG = "[LoadingCoverImage]: ";

    /// <summary>The overlay of the cover's first child.</summary>
    public MyLoading? _loading;

    /// <summary>The cover's own group, which the fade-out runs on.</summary>
    public CanvasGroup? _canvasGroup;

    /// <summary>Activates the cover and shows its overlay fully. The cover's own alpha is left as it is, so a cover
    /// that has faded out once stays see-through.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        TakeParts();
        _loading?.Show(1f);
    }

    public void Close()
    {
        _loading?.Close();
        GameObject.SetActive(false);
    }

    /// <summary>Fades the cover's group to 0 in <paramref name="duration"/> seconds of game time, then closes it.</summary>
    public void FadeOut(float duration)
    {
        TakeParts();
        if (_canvasGroup is not { } group)
        {
            EngineLog.Warning(LOG_TAG + "FadeOut() @ the cover has no group to fade; it is closed at once.");
            Close();
            return;
        }
        group.TweenAlpha(0f, duration).OnComplete(Close).SetLink(GameObject);
    }

    protected override void Awake() => TakeParts();

    protected override void OnDestroy()
    {
        _canvasGroup = null;
        _loading = null;
    }

    /// <summary>The parts are taken when the cover wakes; a layout that adds them later is looked at again.</summary>
    private void TakeParts()
    {
        if (!_canvasGroup.IsAlive())
        {
            _canvasGroup = GetComponent<CanvasGroup>();
        }
        if (!_loading.IsAlive() && Transform.ChildCount > 0)
        {
            _loading = Transform.GetChild(0).GameObject.GetComponent<MyLoading>();
        }
    }
}
