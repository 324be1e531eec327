namespace Kurunoki.Game.Stage.Pictures;

/// <summary>The numbers a picture sets on one decoration's class (which phase it hops in, which lamp it is), by
/// field name; names compare without regard to case, as the picture writes them in lower case.</summary>
public sealed class StageValues : Kurunoki.Engine.Objects.Behaviour
{
    private readonly Dictionary<string, int> values = new(StringComparer.OrdinalIgnoreCase);

    public void Set(string field, int value)
    {
        ArgumentNullException.ThrowIfNull(field);
        values[field] = value;
    }

    /// <summary>The value of the field, or null when the picture sets none.</summary>
    public int? Get(string field) => values.TryGetValue(field, out var value) ? value : null;
}
