namespace Kurunoki.Game.SaveStore;

/// <summary>Stands in the last-written copy for a value the deep copy has no form for (a list of dates, a list
/// of objects holding an address): the row it was written as is all the next flush needs to compare against.</summary>
internal sealed class WrittenRow(etc_data row)
{
    public string? Value { get; } = row.value;

    public string Type { get; } = row.type;

    public bool Matches(etc_data other) => string.Equals(Value, other.value, StringComparison.Ordinal) && string.Equals(Type, other.type, StringComparison.Ordinal);
}
