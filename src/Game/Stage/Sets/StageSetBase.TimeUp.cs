/*
 * Plays the ending of a stage picture as one tween sequence. StartTimeUpAnim raises the flags,
 * queues the cry, the fades and the rest, and leaves TimeUpAnimEnd as the last callback to stop
 * the animations and clear timeUpAnimFlg. IsTimeUpAnim reports that flag while the sequence runs.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Stage.Sets;

public partial class StageSetBase
{
    public const string TimeUpSe = "TimeUpSE";
    public const string EscapeSe = "猫ニャーニャー_2（バッド）";
    public const float TimeUpFadeSeconds = 2f;

    /// <summary>The picture's own ending, 5 s of game time: the time-up sound, a cat's cry after 1 s, a 2 s fade of
    /// every cat and item still shown, 2 s of rest, then the animations stop.</summary>
    public virtual void StartTimeUpAnim()
    {
        // From here StageUpdate drops latched clicks and no longer steps the animations;
        // TimeUpAnimEnd leaves this flag set.
        timeUpFlg = 1;
        timeUpAnimFlg = 1;
        SoundManager.Instance.playSE(TimeUpSe);
        var sequence = Tweens.Sequence();
        sequence.AppendInterval(1f);
        sequence.AppendCallback(PlayEscapeSE);
        // Turns true once a fade has been appended, which tells Fade to join the later ones to it.
        var fading = false;
        for (var n = 1; n < OtherCats.Length; n++)
        {
            // The |= operator does not short-circuit, so Fade still runs for each renderer after
            // fading is true.
            fading |= Fade(sequence, OtherCats[n]?.GetComponent<SpriteRenderer>(), fading);
        }
        for (var n = 1; n < Cats.Length; n++)
        {
            if (IsShown(Cats[n]))
            {
                // The cached renderers are filled by StageSetInit; before that the array has only
                // element 0, so Renderer gives null and the component is looked up.
                fading |= Fade(sequence, Renderer(catsSpriteRenderers, n) ?? Cats[n]!.GetComponent<SpriteRenderer>(), fading);
            }
        }
        for (var n = 1; n < Items.Length; n++)
        {
            if (IsShown(Items[n]))
            {
                fading |= Fade(sequence, Renderer(itemsSpriteRenderers, n) ?? Items[n]!.GetComponent<SpriteRenderer>(), fading);
            }
        }
        foreach (var cat in AnimCats)
        {
            fading |= Fade(sequence, cat?.catObjSpriteRenderer ?? cat?.GetComponent<SpriteRenderer>(), fading);
        }
        foreach (var anim in BgAnimCats)
        {
            fading |= Fade(sequence, anim?.GetComponent<SpriteRenderer>(), fading);
        }
        // With nothing to fade, an empty interval holds the place of the fade, so the end still
        // comes at 1 + 2 + 2 = 5 s.
        if (!fading)
        {
            sequence.AppendInterval(TimeUpFadeSeconds);
        }
        sequence.AppendInterval(2f);
        sequence.AppendCallback(TimeUpAnimEnd);
    }

    public void PlayEscapeSE() => SoundManager.Instance.playSE(EscapeSe);

    public void TimeUpAnimEnd()
    {
        EngineLog.Debug("TimeUpAnimEnd");
        timeUpAnimFlg = 0;
        foreach (var cat in AnimCats)
        {
            cat?.AnimStop();
        }
        foreach (var anim in BgAnims)
        {
            anim?.AnimStop();
        }
        foreach (var anim in BgAnimCats)
        {
            anim?.AnimStop();
        }
    }

    private static bool IsShown(GameObject? part) => part.IsAlive() && (part!.ActiveSelf || part.ActiveInHierarchy);

    private static SpriteRenderer? Renderer(SpriteRenderer?[] renderers, int n) => n < renderers.Length ? renderers[n] : null;

    // The first fade is appended, the others join it, so all of them run together.
    private static bool Fade(Sequence sequence, SpriteRenderer? renderer, bool joined)
    {
        // Returning false keeps the caller's flag unchanged, so if no fade has been queued yet,
        // the next live renderer is the one appended.
        if (!renderer.IsAlive())
        {
            return false;
        }
        var fade = renderer!.TweenAlpha(0f, TimeUpFadeSeconds);
        if (joined)
        {
            sequence.Join(fade);
        }
        else
        {
            sequence.Append(fade);
        }
        return true;
    }
}
