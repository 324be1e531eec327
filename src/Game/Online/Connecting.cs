using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Online;

/// <summary>The overlay shown while an app-server call runs: a circle of dots stepping round, 30° every 0.1 s of
/// real time (one turn in 1.2 s), so it keeps turning while the game is paused; its fades run on real time too.</summary>
public sealed class Connecting : Behaviour
{
    public const float StepSeconds = 0.1f;
    public const float StepDegrees = 30f;

    public GameObject? objectGroup;
    public GameObject? dotCircle;
    public float FadeDuration = 0.2f;

    private CanvasGroup? _canvasGroup;
    private Sequence? _closingSeq;
    private Tweener? _fade;
    private float _dotTime = -1f;
    private float _dotAngle = 360f;

    /// <summary>The circle's current angle in degrees, 360 to 30.</summary>
    public float DotAngle => _dotAngle;

    public float Alpha => _canvasGroup?.Alpha ?? 0f;

    protected override void Awake()
    {
        var group = objectGroup ?? GameObject;
        _canvasGroup = group.GetComponent<CanvasGroup>() ?? group.AddComponent<CanvasGroup>();
        _canvasGroup.Alpha = 0f;
    }

    protected override void OnEnable()
    {
        _dotTime = 0f;
        _dotAngle = 360f;
        Turn();
        StopFades();
    }

    protected override void Update()
    {
        _dotTime += Time.UnscaledDeltaTime;
        if (_dotTime < StepSeconds)
        {
            return;
        }
        _dotTime = 0f;
        _dotAngle -= StepDegrees;
        if (_dotAngle < StepDegrees)
        {
            _dotAngle = 360f;
        }
        Turn();
    }

    /// <summary>Activates and fades in; an overlay that was closing stays up.</summary>
    public void Show()
    {
        _closingSeq?.Kill();
        _closingSeq = null;
        GameObject.SetActive(true);
        StartFadeIn();
    }

    public void StartFadeIn()
    {
        _fade?.Kill();
        _fade = _canvasGroup?.TweenAlpha(1f, FadeDuration).SetUnscaled().SetLink(GameObject);
    }

    public void Close()
    {
        StopFades();
        if (_canvasGroup is null)
        {
            GameObject.SetActive(false);
            return;
        }
        _closingSeq = Tweens.Sequence()
            .Append(_canvasGroup.TweenAlpha(0f, FadeDuration))
            .AppendCallback(() => GameObject.SetActive(false))
            .SetUnscaled()
            .SetLink(GameObject);
    }

    private void StopFades()
    {
        _fade?.Kill();
        _closingSeq?.Kill();
        _fade = null;
        _closingSeq = null;
    }

    private void Turn()
    {
        if (dotCircle is not null)
        {
            dotCircle.Transform.LocalEulerAngles = new Vector3(0f, 0f, _dotAngle);
        }
    }
}
