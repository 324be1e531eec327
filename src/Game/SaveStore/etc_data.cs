namespace Kurunoki.Game.SaveStore;

/// <summary>One row of a store table; the field names are the table's column names.</summary>
public sealed class etc_data
{
    public string key { get; set; } = "";

    /// <summary>The value text; null only in the placeholder rows of list kinds the store cannot write.</summary>
    public string? value { get; set; }

    public string type { get; set; } = "";

    public override string ToString() => key + " " + value + " " + type;
}
