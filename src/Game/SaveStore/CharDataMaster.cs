namespace Kurunoki.Game.SaveStore;

/// <summary>A character table: one record per row, in order; there is no header row.</summary>
public sealed class CharDataMaster
{
    public int limit;
    public List<CharData> mydata = [];

    public CharDataMaster(List<string[]> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        limit = rows.Count;
        foreach (var row in rows)
        {
            mydata.Add(new CharData(row));
        }
    }

    /// <summary>The record of row n - 1 (numbers count from 1).</summary>
    public CharData getData(int n) => mydata[n - 1];

    public int getLimit() => limit;
}
