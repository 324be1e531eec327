using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Game.Menu.Omake;

public sealed partial class OmakeJob
{
    private const float PawJumpHeight = 100f;
    private const float PawUpSeconds = 0.2f;
    private const float PawDownSeconds = 0.1f;

    /// <summary>A flick on the scene's hit area: a quick press that moved down or stayed level adds its speed,
    /// and the paw on its side swipes.</summary>
    public override void SetTapPosAndTime(Vector2 downPos, Vector2 upPos, float downTime, float upTime)
    {
        if (startFlg == 0 || timeUpFlg > 0 || upPos.Y > downPos.Y)
        {
            return;
        }
        var duration = upTime - downTime;
        if (duration > TAP_VALID_TIME)
        {
            return;
        }
        var length = Vector2.Distance(downPos, upPos);
        acceleration = AddFlick(acceleration, length, duration);
        if (acceleration >= ACCELERATION_MAX)
        {
            acceleration = ACCELERATION_MAX;
        }
        else if (!(acceleration > 0f))
        {
            return;
        }
        SwipePaw(upPos.X >= 0f ? CAT_HAND.RIGHT : CAT_HAND.LEFT);
    }

    /// <summary>The speed after a flick. A flick that did not move adds nothing, however short; one that moved in
    /// no time at all is as fast as can be (a plain division would give infinity, or NaN for the first case, and
    /// NaN would stop the paper for the rest of the game).</summary>
    internal static float AddFlick(float speed, float length, float duration)
    {
        if (!(length > 0f) || !float.IsFinite(length))
        {
            return speed;
        }
        if (!(duration > 0f))
        {
            return ACCELERATION_MAX;
        }
        return speed + (length / duration);
    }

    private void SwipePaw(CAT_HAND hand)
    {
        var index = (int)hand;
        if (CatHandAnimFlg[index] > 0 || CatHand[index] is not { } paw || !paw.IsAlive())
        {
            return;
        }
        CatHandAnimFlg[index] = 1;
        var transform = paw.Transform;
        var rest = transform.LocalPosition;
        Tweens.Sequence()
            .Append(transform.TweenLocalPosition(new Vector3(rest.X, rest.Y + PawJumpHeight, 0f), PawUpSeconds))
            .AppendCallback(static () => PlayEffect("SeToiletPaper"))
            .Append(transform.TweenLocalPosition(new Vector3(rest.X, rest.Y, 0f), PawDownSeconds))
            .OnComplete(() => CatHandAnimFlg[index] = 0)
            .SetLink(paw);
    }
}
