/*
 * Tests tweens that change colours and alpha on sprites, UI graphics, canvas groups and plain
 * values. Table rows supply a function that creates the tween along with the colours to expect, so
 * one test body serves several targets. The body advances a one-second tween in two half-second
 * updates and checks it midway and at the end. Midway values are compared with a small tolerance
 * where rounding matters, while end values must match exactly.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;

namespace Kurunoki.Engine.Tests.Tweening;

public class ColorTweenTests : TweenFixture
{
    private static readonly Color Start = new(0.2f, 0.4f, 0.6f, 1f);

    /// <summary>
    /// The third column is the plain midpoint between Start and the end colour, for example alpha
    /// (1 + 0.3) / 2 = 0.65, which holds only because the test switches to linear easing.
    /// </summary>
    public static TheoryData<string, Func<SpriteRenderer, Tweener>, Color, Color> SpriteChanges => new()
    {
        { "fade out", s => s.TweenAlpha(0f, 1f), new Color(0.2f, 0.4f, 0.6f, 0.5f), new Color(0.2f, 0.4f, 0.6f, 0f) },
        { "fade to 0.3", s => s.TweenAlpha(0.3f, 1f), new Color(0.2f, 0.4f, 0.6f, 0.65f), new Color(0.2f, 0.4f, 0.6f, 0.3f) },
        { "colour", s => s.TweenColor(new Color(1f, 0f, 0.6f, 0f), 1f), new Color(0.6f, 0.2f, 0.6f, 0.5f), new Color(1f, 0f, 0.6f, 0f) },
    };

    [Theory]
    [MemberData(nameof(SpriteChanges))]
    public void Sprite_fades_keep_the_colour_and_colour_tweens_move_every_channel(string kind, Func<SpriteRenderer, Tweener> make, Color halfway, Color end)
    {
        var sprite = NewObject().AddComponent<SpriteRenderer>();
        sprite.Color = Start;
        make(sprite).SetEase(Ease.Linear);

        Step(0.5f);
        AssertClose(halfway, sprite.Color, kind);
        Step(0.5f);

        Assert.Equal(end, sprite.Color);
    }

    /// <summary>
    /// A canvas group has an alpha but no colour, so its reader wraps the alpha in white to fit the
    /// same comparison.
    /// </summary>
    public static TheoryData<string, Func<GameObject, Tweener>, Func<GameObject, Color>, Color> UiChanges => new()
    {
        { "image fade", g => Add<Image>(g).TweenAlpha(0.5f, 1f), g => g.GetComponent<Image>()!.Color, Start with { A = 0.5f } },
        { "image colour", g => Add<Image>(g).TweenColor(Color.Red, 1f), g => g.GetComponent<Image>()!.Color, Color.Red },
        { "text fade", g => Add<Text>(g).TweenAlpha(0f, 1f), g => g.GetComponent<Text>()!.Color, Start with { A = 0f } },
        { "group fade", g => g.AddComponent<CanvasGroup>().TweenAlpha(0.25f, 1f), g => new Color(1f, 1f, 1f, g.GetComponent<CanvasGroup>()!.Alpha), new Color(1f, 1f, 1f, 0.25f) },
    };

    [Theory]
    [MemberData(nameof(UiChanges))]
    public void Ui_fades_and_colours_reach_their_end_on_unscaled_time(string kind, Func<GameObject, Tweener> make, Func<GameObject, Color> read, Color end)
    {
        var go = NewObject(kind, rect: true);
        make(go).SetUnscaled();

        // Scaled time stands still at 0 while unscaled time advances by 0.5, so the tween can only
        // move if it follows the unscaled clock.
        Manager.Update(0f, 0.5f);
        Assert.NotEqual(end, read(go));
        Manager.Update(0f, 0.5f);

        Assert.Equal(end, read(go));
    }

    /// <summary>
    /// Sets the starting colour before the caller creates the tween, so that a fade has known red,
    /// green and blue values to preserve.
    /// </summary>
    private static T Add<T>(GameObject go)
        where T : Graphic, new()
    {
        var graphic = go.AddComponent<T>();
        graphic.Color = Start;
        return graphic;
    }

    [Fact]
    public void A_colour_value_tween_steps_through_the_colours()
    {
        var seen = new List<Color>();
        Tweens.To(Color.Black, Color.White, 1f, seen.Add).SetEase(Ease.Linear);

        // Two updates produce the two entries read below, the second being exactly white.
        Run(2, 0.5f);

        AssertClose(new Color(0.5f, 0.5f, 0.5f, 1f), seen[0], "halfway");
        Assert.Equal(Color.White, seen[1]);
    }

    private static void AssertClose(Color expected, Color actual, string kind)
    {
        var close = MathF.Abs(expected.R - actual.R) < 1e-4f && MathF.Abs(expected.G - actual.G) < 1e-4f
            && MathF.Abs(expected.B - actual.B) < 1e-4f && MathF.Abs(expected.A - actual.A) < 1e-4f;
        Assert.True(close, $"{kind}: expected {expected}, got {actual}");
    }
}
