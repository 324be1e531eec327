using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Util.Extensions;

namespace Kurunoki.Game.Ads;

/// <summary>The game's rewarded-video loading overlay: a ball of yarn turned 30 degrees every 0.1 s of unscaled
/// time (so it turns while the game is frozen: 330, 300, ... 0, then upright again at 360) and a cancel button,
/// which closes the overlay as cancelled.</summary>
public sealed class VideoLoading : BaseVideoLoading
{
    private const float StepSeconds = 0.1f;
    private const float StepDegrees = 30f;

    /// <summary>The loading ball (set in the template).</summary>
    public GameObject? nowLoading;

    /// <summary>The cancel button (set in the template); its click is <see cref="OnCloseButton"/>.</summary>
    public GameObject? cancelButton;

    /// <summary>Seconds since the ball last turned; negative while it stands still.</summary>
    public float deltaTime = -1f;

    public float curAngle = 360f;

    private bool buttonBound;

    protected override void Start()
    {
        base.Start();
        if (cancelButton is not null)
        {
            MyClickManager.Instance.addEventListener(cancelButton, _ => OnCloseButton());
            buttonBound = true;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (deltaTime < 0f)
        {
            return;
        }
        deltaTime += Time.UnscaledDeltaTime;
        if (deltaTime < StepSeconds)
        {
            return;
        }
        deltaTime = 0f;
        var next = curAngle - StepDegrees;
        curAngle = next < 0f ? 360f : next;
        nowLoading?.Transform.SetLocalEulerAnglesZ(curAngle);
    }

    public override void Show()
    {
        base.Show();
        StartBallAnimation();
    }

    /// <summary>The cancel button: the player gives up waiting.</summary>
    public void OnCloseButton() => Close(true);

    public void StartBallAnimation()
    {
        curAngle = 360f;
        deltaTime = 0f;
        nowLoading?.Transform.SetLocalEulerAnglesZ(360f);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        deltaTime = -1f;
        if (buttonBound && MyClickManager.HasInstance)
        {
            MyClickManager.Instance.removeEventListener(cancelButton);
        }
    }
}
