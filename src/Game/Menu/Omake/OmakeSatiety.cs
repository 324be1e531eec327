using System.Globalization;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Game.Menu.Omake;

/// <summary>Bonus game 2: mice run across the play area; a press lures one onto the cats' plate for 1, 3 or 5 points
/// by its kind. As the shown score passes 20, 50, 80 and 100, the towers drop in and the cats gather beside them.</summary>
public sealed partial class OmakeSatiety : OmakeSetBase
{
    public const int MOUSE_RAND_MAX = 100;

    /// <summary>Seconds of play after which the mice come faster.</summary>
    public const float CHANGE_CREATE_TIME_NUM = 20f;

    public const float CHANGE_CREATE_TIME = 0.1f;

    /// <summary>Mice of each kind in the pool of 100: the rest are plain ones.</summary>
    public const int WOMAN_COUNT = 12;

    public const int GOLD_COUNT = 3;

    public enum MOUSE_RANK
    {
        NONE = 0,
        NORMAL = 1,
        WOMAN = 2,
        GOLD = 3,
    }

    /// <summary>The plate; the mice carry their own reference to it.</summary>
    public GameObject? BaitPlate;

    /// <summary>The template mouse, kept inactive; the pool is made of its copies.</summary>
    public OmakeMouse? MouseEnemyOriginal;

    public OmakeCatGatherAnim? CatGatherAnimClass;

    /// <summary>Elements 1 to 4: the towers.</summary>
    public OmakeMouseTower?[] MouseTowerClasses = new OmakeMouseTower?[5];

    /// <summary>Seconds since the last mouse was started.</summary>
    public float createTime;

    /// <summary>Seconds of play, counted until the time-up.</summary>
    public float createTimeNum;

    /// <summary>The pool of mice; it grows by one whenever every mouse in it is busy.</summary>
    public List<OmakeMouse> mouseEnemys = [];

    /// <summary>The shown score, counting up towards <see cref="OmakeSetBase.score"/>.</summary>
    public int animCurrentScore;

    public float createTimeMax = 0.5f;
    public int[] mouseRankRands = new int[MOUSE_RAND_MAX];

    /// <summary>Element k: the shown score from which tower k stands.</summary>
    public int[] mouseTowerDispPoints = new int[5];

    private static readonly Comparison<OmakeMouse> HighestFirst = static (a, b) => b.posY.CompareTo(a.posY);

    public override void StageSetInit()
    {
        if (initFlg > 0)
        {
            return;
        }
        base.StageSetInit();
        mouseTowerDispPoints = [0, 20, 50, 80, 100];
        for (var k = 1; k < MouseTowerClasses.Length; k++)
        {
            MouseTowerClasses[k]?.Init();
        }
        CatGatherAnimClass?.Init();
        mouseEnemys.Clear();
        if (MouseEnemyOriginal.IsAlive())
        {
            MouseEnemyOriginal.GameObject.SetActive(false);
            mouseEnemys.Add(NewMouse(MouseEnemyOriginal));
        }
        FillRankPool();
        ShowScore();
    }

    public override void GameStart()
    {
        startFlg = 1;
        // The first mouse comes on the first update.
        createTime = createTimeMax;
    }

    public override void StageUpdate()
    {
        if (startFlg == 0)
        {
            return;
        }
        RaiseTowers();
        if (timeUpFlg == 0)
        {
            var delta = Time.DeltaTime;
            createTime += delta;
            createTimeNum += delta;
            if (createTimeNum > CHANGE_CREATE_TIME_NUM)
            {
                createTimeMax = CHANGE_CREATE_TIME;
            }
            if (createTime >= createTimeMax)
            {
                createTime = 0f;
                CreateMouseEnemy();
            }
        }
        else if (timeUpAnimFlg > 0 && HasSettled())
        {
            timeUpAnimFlg = 0;
        }
    }

    public override void StartTimeUpAnim()
    {
        base.StartTimeUpAnim();
        foreach (var mouse in mouseEnemys)
        {
            if (mouse.isActive())
            {
                mouse.StartTimeUpAnim();
            }
        }
    }

    /// <summary>Adds the points at once; the shown score counts up to them over a second.</summary>
    public void PlusScore(int plus)
    {
        score += plus;
        Tweens.To(animCurrentScore, score, 1f, ShowCountingScore).SetLink(GameObject);
        PlayEffect("CatCollectSE");
    }

    internal static string FormatScore(int value) => value.ToString("#,0", CultureInfo.InvariantCulture) + "pt";

    private void ShowCountingScore(int value)
    {
        animCurrentScore = value;
        ShowScore();
    }

    private void ShowScore()
    {
        if (ScoreText is not null)
        {
            ScoreText.Value = FormatScore(animCurrentScore);
        }
    }

    /// <summary>Towers stand by the shown score, not by the points already won, before and after the time-up.</summary>
    private void RaiseTowers()
    {
        for (var k = 1; k < MouseTowerClasses.Length && k < mouseTowerDispPoints.Length; k++)
        {
            if (MouseTowerClasses[k] is { } tower && tower.stat == OmakeMouseTower.STAT.INACTIVE && animCurrentScore >= mouseTowerDispPoints[k])
            {
                tower.StartAnim();
                CatGatherAnimClass?.StartAnim(k);
            }
        }
    }

    /// <summary>The shown score has caught up, no mouse runs or is being eaten, and no tower or cat is moving.</summary>
    private bool HasSettled()
    {
        if (score != animCurrentScore)
        {
            return false;
        }
        foreach (var mouse in mouseEnemys)
        {
            if (mouse.isActive())
            {
                return false;
            }
        }
        for (var k = 1; k < MouseTowerClasses.Length; k++)
        {
            if (MouseTowerClasses[k] is { stat: OmakeMouseTower.STAT.ACTIVE_ANIM })
            {
                return false;
            }
        }
        return CatGatherAnimClass is not { stat: OmakeCatGatherAnim.STAT.ACTIVE_ANIM };
    }
}
