using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.SaveStore;

/// <summary>Reads every text asset of the resource folders "TEXT" (tab-separated) and "CSV" (comma-separated)
/// once, keeping each as a list of rows of field texts under the asset's name.</summary>
public sealed class TextLoader
{
    public TextAsset[] csvSource;
    public TextAsset[] textSource;
    public Dictionary<string, List<string[]>> csvDic = new(StringComparer.Ordinal);
    public Dictionary<string, List<string[]>> textDic = new(StringComparer.Ordinal);

    public TextLoader()
        : this(Resources.LoadAll<TextAsset>("CSV"), Resources.LoadAll<TextAsset>("TEXT"))
    {
    }

    public TextLoader(TextAsset[] csv, TextAsset[] text)
    {
        csvSource = csv;
        textSource = text;
        foreach (var asset in csvSource)
        {
            var table = TextTable.Read(asset.Text, ",");
            EngineLog.Debug("/CVS/" + asset.Name + "をロード");
            csvDic[asset.Name] = table;
        }
        foreach (var asset in textSource)
        {
            var table = TextTable.Read(asset.Text, "\t");
            EngineLog.Debug("/TEXT/" + asset.Name + "をロード");
            textDic[asset.Name] = table;
        }
    }

    /// <summary>One "CSV" asset split at the given separator; the name must be one of the folder's assets.</summary>
    public List<string[]> loadCSVData(string name, string separator)
    {
        var asset = csvSource.LastOrDefault(a => a.Name == name) ?? throw new KeyNotFoundException("No CSV text asset named " + name + ".");
        return TextTable.Read(asset.Text, separator);
    }
}
