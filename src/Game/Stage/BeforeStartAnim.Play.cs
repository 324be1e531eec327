/*
 * Runs the board animation shown before a stage, together with two self-repeating loops for the
 * cat's head and tail. AnimStart raises _isAnim before it starts the loops, since each loop tests
 * that flag at the top of every round and would otherwise quit at once. The board's sequence ends
 * in StartAnimEnd, which calls AnimStop and returns the main music from half to full volume.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Stage;

public sealed partial class BeforeStartAnim
{
    /// <summary>Plays the board: in from above over 1 to 3 s, the start sound at 3 s, away again with the side
    /// panels opening over 7 to 8 s, then hidden.</summary>
    public void AnimStart()
    {
        _isAnim = 1;
        SoundManager.Instance.setDefaultVolumeBGM(Pro.BGM_MAIN, 0.5f);
        var sequence = Tweens.Sequence();
        if (BoardAnim is { } board)
        {
            // Read before the board is moved, because the drop must end here; the raised point
            // serves as both start and exit.
            var rest = board.Transform.Position;
            var above = new Vector3(rest.X, rest.Y + FALL_LENGTH, 0f);
            board.Transform.Position = above;
            // The 1 s wait and 2 s drop put the sound at 3 s; the 4 s hold then places the exit at
            // 7 to 8 s.
            sequence.AppendInterval(1f);
            sequence.Append(board.Transform.TweenJump(new Vector3(rest.X, rest.Y, 0f), 0f, 2, 2f));
            sequence.AppendCallback(static () => SoundManager.Instance.playSE(StageStartSe));
            sequence.AppendInterval(4f);
            sequence.Append(board.Transform.TweenPosition(above, 1f));
        }
        else
        {
            // Without a board, the waits keep the sound at 3 s and add up to the same 8 s.
            sequence.AppendInterval(3f);
            sequence.AppendCallback(static () => SoundManager.Instance.playSE(StageStartSe));
            sequence.AppendInterval(5f);
        }
        // Joined straight after the board's exit so that the panels move alongside it; another
        // step appended in between would change what they run with.
        JoinSlide(sequence, SlideRight, SLIDE_LENGTH);
        JoinSlide(sequence, SlideLeft, -SLIDE_LENGTH);
        sequence.AppendCallback(StartAnimEnd);
        if (CatTail is { } tail)
        {
            // Tilts the tail to one end of its swing: from 0 it starts at -22, the angle each
            // round also returns to.
            tail.Transform.LocalEulerAngles += new Vector3(0f, 0f, -22f);
        }
        SetHeadAnim();
        SetTailAnim();
        if (Pro.Instance.isEndless())
        {
            MessageSeek?.SetActive(false);
            if (CatCircles is { } circles)
            {
                var p = circles.LocalPosition;
                circles.LocalPosition = new Vector3(p.X, p.Y - 20f, 0f);
            }
        }
        EngineLog.Debug("AnimStart");
    }

    public void StartAnimEnd()
    {
        AnimStop();
        SoundManager.Instance.setDefaultVolumeBGM(Pro.BGM_MAIN, 1f);
    }

    /// <summary>The head's own sprite for a second, then the happy face and back, a second each, while the board runs.</summary>
    public void SetHeadAnim()
    {
        // Tested only between rounds, so a round already under way still plays out its 2 s.
        if (_isAnim <= 0)
        {
            return;
        }
        var sequence = Tweens.Sequence();
        sequence.AppendInterval(1f);
        sequence.AppendCallback(() => SetHead(HeadSprite2));
        sequence.AppendInterval(1f);
        sequence.AppendCallback(() => SetHead(HeadSprite1));
        sequence.OnComplete(SetHeadAnim);
    }

    /// <summary>One swing of the tail (0.8 s), re-armed while the board runs.</summary>
    public void SetTailAnim()
    {
        if (_isAnim <= 0 || CatTail is not { } tail)
        {
            return;
        }
        var sequence = Tweens.Sequence();
        sequence.Append(tail.Transform.TweenLocalRotation(new Vector3(0f, 0f, 22f), 0.4f));
        sequence.AppendCallback(() => SetTail(TailSprite2));
        sequence.Append(tail.Transform.TweenLocalRotation(new Vector3(0f, 0f, -22f), 0.4f));
        sequence.AppendCallback(() => SetTail(TailSprite1));
        sequence.OnComplete(SetTailAnim);
    }

    private static void JoinSlide(Sequence sequence, GameObject? panel, float distance)
    {
        if (panel is null)
        {
            return;
        }
        var p = panel.Transform.Position;
        sequence.Join(panel.Transform.TweenJump(new Vector3(p.X + distance, p.Y, 0f), 0f, 1, 1f));
    }

    private void SetHead(string sprite)
    {
        // A sequence callback can fire after the image has been destroyed, hence the check at the
        // moment of use.
        if (catHeadImage.IsAlive())
        {
            catHeadImage.Sprite = SpriteDataMaster.Instance.getGameAnim(sprite);
        }
    }

    private void SetTail(string sprite)
    {
        if (catTailImage.IsAlive())
        {
            catTailImage.Sprite = SpriteDataMaster.Instance.getGameAnim(sprite);
        }
    }
}
