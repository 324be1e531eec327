/*
 * Fills two dictionaries during construction, one list of rows per text asset, and has no other
 * method, so callers look tables up by asset name, matched with exact case.
 */
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.SaveStore;

/// <summary>Reads the same two folders through the quote-aware table parser; only the sample master uses it.</summary>
public sealed class TextLoader2
{
    public Dictionary<string, List<string[]>> CSVs = new(StringComparer.Ordinal);
    public Dictionary<string, List<string[]>> Texts = new(StringComparer.Ordinal);

    public TextLoader2()
        : this(Resources.LoadAll<TextAsset>("CSV"), Resources.LoadAll<TextAsset>("TEXT"))
    {
    }

    public TextLoader2(TextAsset[] csv, TextAsset[] text)
    {
        foreach (var asset in csv)
        {
            EngineLog.Debug("[TextLoader2]: /CVS/" + asset.Name + "をロード");
            // Storing through the indexer lets a later asset of the same name replace the earlier
            // one, where Add would throw.
            CSVs[asset.Name] = DelimitedText.Parse(asset.Text, ',');
        }
        foreach (var asset in text)
        {
            EngineLog.Debug("[TextLoader2]: /TEXT/" + asset.Name + "をロード");
            Texts[asset.Name] = DelimitedText.Parse(asset.Text, '\t');
        }
    }
}
