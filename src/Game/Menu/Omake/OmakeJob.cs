using System.Globalization;
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Menu.Omake;

/// <summary>Bonus game 1: flick down to pull the paper roll; the score is the paper pulled, in centimetres. Every
/// flick speeds the paper up, and it slows down by itself.</summary>
public sealed partial class OmakeJob : OmakeSetBase
{
    /// <summary>Speed lost per second, in design units per second.</summary>
    public const float DECELERATION = 800f;

    public const float ACCELERATION_MAX = 2000f;

    /// <summary>The longest press that still counts as a flick, in seconds.</summary>
    public const float TAP_VALID_TIME = 0.2f;

    /// <summary>Design units of paper in one centimetre of score.</summary>
    public const float UNITS_PER_CM = 10f;

    /// <summary>The strip's picture repeats every this many units, so it is moved back by that much unseen.</summary>
    public const float PAPER_PERIOD = 210f;

    private const float PromptBob = 15f;

    public enum CAT_HAND
    {
        NONE = 0,
        RIGHT = 1,
        LEFT = 2,
    }

    public GameObject? Paper;
    public GameObject? PullRequest;

    /// <summary>Element 1 the right paw, element 2 the left one.</summary>
    public GameObject?[] CatHand = new GameObject?[3];

    /// <summary>The paper's speed in design units per second, never negative.</summary>
    public float acceleration;

    /// <summary>The distance pulled, in centimetres.</summary>
    public float scoreFloat;

    public Vector2 pullRequestLocalPos;
    public int[] CatHandAnimFlg = new int[3];

    public override void StageSetInit()
    {
        if (initFlg > 0)
        {
            return;
        }
        base.StageSetInit();
        ScoreUpdate();
        CatHandAnimFlg = new int[Enum.GetValues<CAT_HAND>().Length];
        if (PullRequest.IsAlive())
        {
            var rest = PullRequest.Transform.LocalPosition;
            pullRequestLocalPos = new Vector2(rest.X, rest.Y);
        }
    }

    /// <summary>Runs from the scene's first frame, before the start too: the prompt bobs while the paper stands.</summary>
    public override void StageUpdate()
    {
        PaperCorrection();
        ShowPrompt();
        if (acceleration > 0f)
        {
            var delta = Time.DeltaTime;
            // The move and the score take the speed at the start of the frame; the slowing comes after.
            MovePaper(-acceleration * delta);
            scoreFloat += acceleration * delta / UNITS_PER_CM;
            score = (int)MathF.Round(scoreFloat, MidpointRounding.ToEven);
            ScoreUpdate();
            acceleration -= DECELERATION * delta;
            if (!(acceleration > 0f))
            {
                acceleration = 0f;
            }
            PaperCorrection();
            if (acceleration > 0f)
            {
                return;
            }
        }
        if (timeUpFlg > 0 && timeUpAnimFlg > 0)
        {
            // The paper has stopped after the time-up: the game is over.
            timeUpAnimFlg = 0;
        }
    }

    /// <summary>Shows the score: below 100 in cm, then in m, from 100 000 in km, with no trailing zeros.</summary>
    public void ScoreUpdate()
    {
        if (ScoreText is null)
        {
            return;
        }
        ScoreText.Value = FormatScore(score);
    }

    internal static string FormatScore(int value) => value switch
    {
        < 100 => value.ToString(CultureInfo.InvariantCulture) + "cm",
        < 100_000 => (value / 100f).ToString("G7", CultureInfo.InvariantCulture) + "m",
        _ => (value / 100_000f).ToString("G7", CultureInfo.InvariantCulture) + "km",
    };

    /// <summary>Moves the paper up one period once it has gone down half of one.</summary>
    public void PaperCorrection()
    {
        if (!Paper.IsAlive())
        {
            return;
        }
        var transform = Paper.Transform;
        var at = transform.LocalPosition;
        var half = PAPER_PERIOD * 0.5f;
        if (at.Y <= -half)
        {
            transform.LocalPosition = new Vector3(at.X, half - (MathF.Abs(at.Y) - half), 0f);
        }
    }

    private void ShowPrompt()
    {
        if (!PullRequest.IsAlive())
        {
            return;
        }
        if (acceleration > 0f)
        {
            if (PullRequest.ActiveSelf)
            {
                PullRequest.SetActive(false);
            }
            return;
        }
        if (!PullRequest.ActiveSelf)
        {
            PullRequest.SetActive(true);
        }
        var bob = PromptBob * MathF.Cos(Time.TimeSinceStart);
        var z = PullRequest.Transform.LocalPosition.Z;
        PullRequest.Transform.LocalPosition = new Vector3(pullRequestLocalPos.X, pullRequestLocalPos.Y + bob, z);
    }

    private void MovePaper(float dy)
    {
        if (!Paper.IsAlive())
        {
            return;
        }
        var at = Paper.Transform.LocalPosition;
        Paper.Transform.LocalPosition = new Vector3(at.X, at.Y + dy, at.Z);
    }
}
