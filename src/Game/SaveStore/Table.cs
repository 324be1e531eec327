namespace Kurunoki.Game.SaveStore;

/// <summary>One row of the table-list query.</summary>
public sealed class Table
{
    public string name { get; set; } = "";
}
