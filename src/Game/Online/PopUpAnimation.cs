using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Online;

/// <summary>The opening and closing of the server error pop-up and the download confirmation. Both run on
/// unscaled time, so a game paused at time scale 0 still gets a pop-up that opens, answers and closes.</summary>
internal static class PopUpAnimation
{
    public const float OpenSeconds = 0.4f;
    public const float CloseSeconds = 0.5f;
    public const float PulseScale = 1.03f;

    /// <summary>Activates the panel; the background fades in over 0.4 s while the frame pulses to 1.03 and back and
    /// fades in from 0.15 s; <paramref name="done"/> runs at 0.4 s.</summary>
    public static Sequence Open(GameObject pop, GameObject? background, GameObject? items, Action done)
    {
        pop.SetActive(true);
        GroupOf(pop).Alpha = 1f;
        var sequence = Tweens.Sequence();
        if (background is not null)
        {
            var group = GroupOf(background);
            group.Alpha = 0f;
            sequence.Insert(0f, group.TweenAlpha(1f, OpenSeconds));
        }
        if (items is not null)
        {
            var z = items.Transform.LocalScale.Z;
            items.Transform.LocalScale = new Vector3(1f, 1f, z);
            var group = GroupOf(items);
            group.Alpha = 0f;
            sequence.Insert(0.05f, items.Transform.TweenLocalScale(new Vector3(PulseScale, PulseScale, z), 0.3f));
            sequence.Insert(0.35f, items.Transform.TweenLocalScale(new Vector3(1f, 1f, z), 0.05f));
            sequence.Insert(0.15f, group.TweenAlpha(1f, 0.2f));
        }
        sequence.InsertCallback(OpenSeconds, done);
        return sequence.SetUnscaled().SetLink(pop);
    }

    /// <summary>Fades the panel out over 0.5 s, then runs <paramref name="done"/>.</summary>
    public static Sequence Close(GameObject pop, Action done) =>
        Tweens.Sequence()
            .Append(GroupOf(pop).TweenAlpha(0f, CloseSeconds))
            .AppendCallback(done)
            .SetUnscaled()
            .SetLink(pop);

    private static CanvasGroup GroupOf(GameObject go) => go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
}
