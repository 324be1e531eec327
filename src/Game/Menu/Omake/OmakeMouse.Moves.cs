using System.Numerics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Menu.Omake;

public sealed partial class OmakeMouse
{
    public const string SPRITE_PREFIX = "おまけ2_ゲーム用ねずみ";

    private const float EatenSeconds = 1.5f;
    private const float EatenRise = 50f;
    private const float EatenTurns = 720f;
    private const float FleeSeconds = 2f;

    private static readonly string[] RunSprites = [SPRITE_PREFIX + 0, SPRITE_PREFIX + 1, SPRITE_PREFIX + 2, SPRITE_PREFIX + 3];
    private static readonly string[] EatenSprites = [.. RunSprites.Select(static name => name + "d")];

    /// <summary>Starts a run of the given kind from a random edge at a random height to the other edge.</summary>
    public void MoveStart(int rank)
    {
        if (active)
        {
            return;
        }
        active = true;
        getAnim = false;
        mouseRank = rank;
        GameObject.SetActive(true);
        var direction = OmakeSetBase.Draw((int)DIRECTION.LEFT, (int)DIRECTION.RIGHT);
        var scale = MouseDirectionScale[direction];
        Transform.LocalScale = new Vector3(scale.X, scale.Y, Transform.LocalScale.Z);
        var x = direction == (int)DIRECTION.LEFT ? -RUN_EDGE_X : RUN_EDGE_X;
        var y = -OmakeSetBase.Draw(1, RUN_DEPTH_MAX);
        Transform.LocalPosition = new Vector3(x, y, 0f);
        posY = y;
        moveEndPos = new Vector2(-x, y);
        var seconds = OmakeSetBase.Draw(RUN_SECONDS_MIN, RUN_SECONDS_MAX);
        moveSequence = Tweens.Sequence()
            .Append(Transform.TweenLocalPosition(new Vector3(moveEndPos, 0f), seconds))
            .OnComplete(MoveEnd)
            .SetLink(GameObject);
        var index = rank >= 0 && rank < RunSprites.Length ? rank : (int)OmakeSatiety.MOUSE_RANK.NORMAL;
        SetSprite(RunSprites[index]);
        damageSpriteTag = EatenSprites[index];
        SetTappable(true);
        isTap = true;
    }

    /// <summary>A press on the mouse: it is carried spinning onto the plate, fading, and then scores.</summary>
    public void OnTap(MouseEvent ev)
    {
        if (getAnim || !isTap)
        {
            return;
        }
        getAnim = true;
        moveSequence?.Kill();
        var plate = BaitPlate?.LocalPosition ?? Vector3.Zero;
        var sequence = Tweens.Sequence()
            .Append(Transform.TweenLocalPositionX(plate.X, EatenSeconds))
            .Join(Transform.TweenLocalPositionY(plate.Y + EatenRise, EatenSeconds).SetEase(Ease.OutBack));
        if (MouseSpriteRenderer is not null)
        {
            sequence.Join(MouseSpriteRenderer.TweenAlpha(0f, EatenSeconds));
        }
        moveSequence = sequence
            .Join(Transform.TweenLocalRotation(new Vector3(0f, 0f, EatenTurns), EatenSeconds, RotationMode.Beyond360))
            .AppendCallback(Score)
            .OnComplete(MoveEnd)
            .SetLink(GameObject);
        SetSprite(damageSpriteTag);
        OmakeSetBase.PlayEffect("SeMouseTap");
    }

    /// <summary>The end of a run or of the plate: back to the pool, upright, opaque and facing its own way. The
    /// spin is undone too, so that a reused mouse turns its two full turns again.</summary>
    public void MoveEnd()
    {
        if (!active)
        {
            return;
        }
        active = false;
        getAnim = false;
        GameObject.SetActive(false);
        SetAlpha(1f);
        var scale = MouseDirectionScale[(int)DIRECTION.RIGHT];
        Transform.LocalScale = new Vector3(scale.X, scale.Y, Transform.LocalScale.Z);
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, 0f);
        moveSequence?.Kill();
        moveSequence = null;
    }

    /// <summary>The clock ran out: a running mouse can no longer be pressed and flees, fading; one being eaten
    /// finishes and still scores.</summary>
    public void StartTimeUpAnim()
    {
        if (!getAnim)
        {
            SetTappable(false);
            moveSequence?.Kill();
            var sequence = Tweens.Sequence().Append(Transform.TweenLocalPosition(new Vector3(moveEndPos, 0f), FleeSeconds));
            if (MouseSpriteRenderer is not null)
            {
                sequence.Join(MouseSpriteRenderer.TweenAlpha(0f, FleeSeconds));
            }
            moveSequence = sequence.OnComplete(MoveEnd).SetLink(GameObject);
        }
        isTap = false;
    }

    private void Score()
    {
        var points = mouseRank >= 0 && mouseRank < mouseScore.Length ? mouseScore[mouseRank] : 0;
        plusScoreAction?.Invoke(points);
    }

    private void SetSprite(string name)
    {
        if (MouseSpriteRenderer is not null)
        {
            MouseSpriteRenderer.Sprite = SpriteDataMaster.Instance.getOmakeSprite(name);
        }
    }
}
