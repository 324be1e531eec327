using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Game.Framework.Effects;

/// <summary>An alpha fade by a fixed step a frame (frames, not time: it runs on while the time scale is 0). It keeps
/// the colour it found, applies <see cref="alfa"/> every frame and removes itself once the end is reached.</summary>
public abstract class FixedStepFade : Behaviour
{
    /// <summary>The alpha applied next.</summary>
    public float alfa;

    /// <summary>The change per frame.</summary>
    public float speed;

    public float red;
    public float green;
    public float blue;

    protected FixedStepFade(float startAlpha, float step)
    {
        alfa = startAlpha;
        speed = step;
    }

    /// <summary>The driven colour has a place to go on this object.</summary>
    protected abstract bool HasTarget { get; }

    protected abstract string TargetName { get; }

    protected abstract Color TargetColor { get; set; }

    /// <summary>Whether the fade has reached its end for <paramref name="alpha"/>.</summary>
    protected abstract bool IsDone(float alpha);

    protected override void Start()
    {
        if (!HasTarget)
        {
            EngineLog.Error(GetType().Name + " on \"" + Name + "\" has no " + TargetName + " to fade; it stops.");
            Enabled = false;
            return;
        }
        var c = TargetColor;
        red = c.R;
        green = c.G;
        blue = c.B;
    }

    protected override void Update()
    {
        if (IsDone(alfa))
        {
            Destroy(this);
            return;
        }
        TargetColor = new Color(red, green, blue, alfa);
        alfa += speed;
    }
}
