namespace Kurunoki.ContentBuild.Sound;

/// <summary>An ADSR envelope: attack, decay to the sustain level while the gate is held, then release.</summary>
public readonly struct Envelope
{
    private readonly double _attack;
    private readonly double _decay;
    private readonly double _sustain;
    private readonly double _release;
    private readonly double _gate;
    private readonly double _levelAtGate;

    public Envelope(EnvelopeSpec settings, double gateSeconds)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _attack = Math.Max(settings.Attack, 0.001);
        _decay = Math.Max(settings.Decay, 0.001);
        _sustain = Math.Clamp(settings.Sustain, 0, 1);
        _release = Math.Max(settings.Release, 0.002);
        _gate = Math.Max(gateSeconds, 0);
        _levelAtGate = 0;
        _levelAtGate = Held(_gate);
    }

    /// <summary>Seconds until the envelope has fully released.</summary>
    public double Length => _gate + _release;

    public double Level(double t)
    {
        if (t < 0)
        {
            return 0;
        }

        if (t < _gate)
        {
            return Held(t);
        }

        var r = (t - _gate) / _release;
        if (r >= 1)
        {
            return 0;
        }

        // Raised-cosine release ends with zero slope, so notes never stop with a click.
        return _levelAtGate * 0.5 * (1 + Math.Cos(Math.PI * r));
    }

    private double Held(double t)
    {
        if (t < _attack)
        {
            var a = t / _attack;
            return a * a * (3 - (2 * a));
        }

        var d = (t - _attack) / _decay;
        return d >= 1 ? _sustain : 1 - ((1 - _sustain) * d);
    }
}
