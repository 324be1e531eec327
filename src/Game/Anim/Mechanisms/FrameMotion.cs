namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>The per-frame motion of a decoration that is only its table row: none, a bob, or a sway by sine or
/// cosine, with its amplitude.</summary>
public readonly record struct FrameMotion(FrameMotion.Kinds Kind, float Amplitude)
{
    public enum Kinds
    {
        None,
        Bob,
        SwaySine,
        SwayCosine,
    }

    public static FrameMotion Bob(float amplitude) => new(Kinds.Bob, amplitude);

    public static FrameMotion Sway(float amplitude) => new(Kinds.SwaySine, amplitude);

    public static FrameMotion SwayCosine(float amplitude) => new(Kinds.SwayCosine, amplitude);
}
