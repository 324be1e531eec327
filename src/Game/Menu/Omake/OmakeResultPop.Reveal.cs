/*
 * Fills in the result panel while it is still hidden, then plays a timed reveal of it. ShowWindow
 * stores the outcome in hiscoreFlg and rankinFlg, and the later callbacks read those fields rather
 * than the rank argument. The busy flag goes up before the sequence is built and comes down in
 * PopOpenEnd, so button presses count for nothing until the reveal completes.
 */
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Menu.Omake;

public sealed partial class OmakeResultPop
{
    /// <summary>Opens on the rank the score reached (1 to 3, or 0) with the records already updated: 2 s of the
    /// game, half a second of fade-in, 1.5 s, the score with its voice, 2 s, then the buttons; all on real time.</summary>
    public void ShowWindow(int rank, int score)
    {
        if (isPopAnimationNow)
        {
            return;
        }
        // The pop-up can open before its first frame, so the buttons are registered here if Start
        // has not yet done it.
        Initialize();
        isPopAnimationNow = true;
        popOpen = true;
        Pop?.SetActive(true);
        HiScore?.SetActive(false);
        NewRecord?.SetActive(false);
        var pro = Pro.Instance;
        var max = pro.GetOmakeRecordMax();
        if (rank == 1)
        {
            hiscoreFlg = 1;
        }
        // Rank 0, or one beyond the kept records, leaves rankinFlg as it was; at 0 it means the
        // out-of-rank voice and no blinking mark.
        if (rank >= 1 && rank <= max)
        {
            rankinFlg = rank;
            MarkRow(rank);
        }
        var n = OmakeNo;
        for (var r = 1; r <= max; r++)
        {
            if (r < RecordTexts.Length && RecordTexts[r] is { } text)
            {
                text.Value = OmakeRecordText.Of(n, pro.GetOmakeRecode(n, r));
            }
        }
        CurrentScoreObj?.SetActive(false);
        if (CurrentScoreText is not null)
        {
            CurrentScoreText.Value = OmakeRecordText.Of(n, score);
        }
        ShowSprite(LogoImage, OmakeTitlePop.LogoPrefix + n);
        ShowButtons(false);
        var reveal = Tweens.Sequence().AppendInterval(2f);
        // With a group the score shows at 4 s and the buttons at 6 s; without one, both come half
        // a second sooner.
        if (PopCanvasGroup is { } group)
        {
            group.Alpha = 0f;
            reveal.Append(group.TweenAlpha(1f, 0.5f));
        }
        reveal.AppendInterval(1.5f)
            .AppendCallback(RevealScore)
            .AppendInterval(2f)
            .AppendCallback(() =>
            {
                ShowButtons(true);
                StartNewRecordAnim();
            })
            .OnComplete(PopOpenEnd)
            .SetUnscaled()
            .SetLink(GameObject);
    }

    public void PopOpenEnd() => isPopAnimationNow = false;

    /// <summary>The new-record mark blinks on its row (half a second off, half on) until the scene is left.</summary>
    public void StartNewRecordAnim()
    {
        if (rankinFlg == 0)
        {
            return;
        }
        // Each one-second cycle ends by starting the next. The mark is already hidden when the
        // first begins, so it first appears a full second after the buttons.
        Tweens.Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(() => NewRecord?.SetActive(false))
            .AppendInterval(0.5f)
            .AppendCallback(() => NewRecord?.SetActive(true))
            .OnComplete(StartNewRecordAnim)
            .SetUnscaled()
            .SetLink(GameObject);
    }

    private void RevealScore()
    {
        if (hiscoreFlg > 0)
        {
            HiScore?.SetActive(true);
        }
        CurrentScoreObj?.SetActive(true);
        if (rankinFlg > 0)
        {
            SoundManager.Instance.playSE(RankInVoice);
            Pro.Instance.RepetitionVibrate();
        }
        else
        {
            SoundManager.Instance.playSE(OutOfRankVoice);
        }
    }

    private void MarkRow(int rank)
    {
        if (NewRecord is not { } mark || rank >= Records.Length || Records[rank] is not { } row)
        {
            return;
        }
        // Only the height is taken from the row; the mark keeps its own X and Z.
        var p = mark.Transform.LocalPosition;
        mark.Transform.LocalPosition = p with { Y = row.Transform.LocalPosition.Y };
    }
}
