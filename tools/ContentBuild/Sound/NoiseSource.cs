namespace Kurunoki.ContentBuild.Sound;

/// <summary>Deterministic white, pink or brown noise (same seed, same samples on every machine).</summary>
public sealed class NoiseSource
{
    private readonly string _color;
    private ulong _state;
    private double _p0, _p1, _p2, _brown;

    public NoiseSource(string color, int seed)
    {
        if (!IsKnown(color))
        {
            throw new FormatException($"unknown noise colour \"{color}\" (expected white, pink or brown)");
        }

        _color = color;
        _state = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed;
        if (_state == 0)
        {
            _state = 1;
        }
    }

    public static bool IsKnown(string color) => color is "white" or "pink" or "brown";

    public double Next()
    {
        var white = White();
        switch (_color)
        {
            case "pink":
                _p0 = (0.99765 * _p0) + (white * 0.0990460);
                _p1 = (0.96300 * _p1) + (white * 0.2965164);
                _p2 = (0.57000 * _p2) + (white * 1.0526913);
                return (_p0 + _p1 + _p2 + (white * 0.1848)) * 0.25;
            case "brown":
                _brown = (_brown * 0.985) + (white * 0.15);
                return _brown * 2.5;
            default:
                return white;
        }
    }

    private double White()
    {
        // xorshift64*: small, fast and the same everywhere.
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        var bits = (_state * 0x2545F4914F6CDD1DUL) >> 11;
        return (bits / (double)(1UL << 53) * 2) - 1;
    }
}
