using System.Globalization;

namespace Kurunoki.Game.Framework.Masters;

/// <summary>A small typed master table: rows of id, name, value and state.</summary>
public sealed class SampleMaster
{
    public List<SampleMasterItem> Items { get; } = [];

    /// <summary>Appends one record per row. A short row or a cell that does not parse ends the fill with an
    /// error naming the row; the records before it stay.</summary>
    public void Set(List<string[]> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var culture = CultureInfo.GetCultureInfo("en-US");
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Length < 4)
            {
                throw new FormatException($"Sample master row {i} has {row.Length} columns; 4 are needed.");
            }
            try
            {
                Items.Add(new SampleMasterItem(
                    int.Parse(row[0], NumberStyles.Integer, culture),
                    row[1],
                    float.Parse(row[2], NumberStyles.Float, culture),
                    bool.Parse(row[3])));
            }
            catch (FormatException e)
            {
                throw new FormatException($"Sample master row {i} does not parse: {e.Message}", e);
            }
        }
    }
}
