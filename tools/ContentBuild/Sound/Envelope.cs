namespace Kurunoki.ContentBuild.Sound;

/// <summary>An ADSR envelope: attack, decay to the sustain level while the gate is held, then release.</summary>
public readonly struct Envelope
{
    private readonly double attack;
    private readonly double decay;
    private readonly double sustain;
    private readonly double release;
    private readonly double gate;
    private readonly double levelAtGate;

    public Envelope(EnvelopeSpec settings, double gateSeconds)
    {
        ArgumentNullException.ThrowIfNull(settings);
        attack = Math.Max(settings.Attack, 0.001);
        decay = Math.Max(settings.Decay, 0.001);
        sustain = Math.Clamp(settings.Sustain, 0, 1);
        release = Math.Max(settings.Release, 0.002);
        gate = Math.Max(gateSeconds, 0);
        levelAtGate = 0;
        levelAtGate = Held(gate);
    }

    /// <summary>Seconds until the envelope has fully released.</summary>
    public double Length => gate + release;

    public double Level(double t)
    {
        if (t < 0)
        {
            return 0;
        }

        if (t < gate)
        {
            return Held(t);
        }

        var r = (t - gate) / release;
        if (r >= 1)
        {
            return 0;
        }

        // Raised-cosine release ends with zero slope, so notes never stop with a click.
        return levelAtGate * 0.5 * (1 + Math.Cos(Math.PI * r));
    }

    private double Held(double t)
    {
        if (t < attack)
        {
            var a = t / attack;
            return a * a * (3 - (2 * a));
        }

        var d = (t - attack) / decay;
        return d >= 1 ? sustain : 1 - ((1 - sustain) * d);
    }
}
