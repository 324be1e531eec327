using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.SaveStore;

namespace Kurunoki.Game.Framework.Root;

public sealed partial class MainEngine
{
    public const string SampleCsvName = "SampleCsv";
    public const string SampleTsvName = "SampleTsv";

    /// <summary>Loads the two sample master tables from the master-text folders and logs every record.</summary>
    public void LoadMasterData() => LoadMasterData(new TextLoader2());

    /// <summary>A missing table or a row that does not parse is logged as an error; the records read before it
    /// are still logged, and the other table is loaded all the same.</summary>
    internal static void LoadMasterData(TextLoader2 loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        var csv = FillSample(loader.CSVs, SampleCsvName);
        var tsv = FillSample(loader.Texts, SampleTsvName);
        EngineLog.Debug("LoadMasterData() @ CSV データ");
        LogRecords(csv);
        EngineLog.Debug("LoadMasterData() @ TSV データ");
        LogRecords(tsv);
    }

    private static SampleMaster FillSample(Dictionary<string, List<string[]>> tables, string name)
    {
        var master = new SampleMaster();
        if (!tables.TryGetValue(name, out var rows))
        {
            EngineLog.Error("[MainEngine]: LoadMasterData() @ the master text \"" + name + "\" is missing.");
            return master;
        }
        try
        {
            master.Set(rows);
        }
        catch (FormatException e)
        {
            EngineLog.Error("[MainEngine]: LoadMasterData() @ \"" + name + "\": " + e.Message);
        }
        return master;
    }

    private static void LogRecords(SampleMaster master)
    {
        foreach (var item in master.Items)
        {
            EngineLog.Debug("LoadMasterData() @ " + item);
        }
    }
}
