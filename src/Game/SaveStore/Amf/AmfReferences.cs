namespace Kurunoki.Game.SaveStore.Amf;

/// <summary>One reference table of AMF data. An entry is open while its members are being read:
/// a reference to an open entry is a cycle and is refused. A reference to a finished entry costs its
/// whole expanded size, so shared references cannot blow up the converted result.</summary>
internal sealed class AmfReferences
{
    private readonly List<object> entries = [];
    private readonly List<long> sizes = [];

    public int Count => entries.Count;

    /// <summary>Adds an open entry and returns its index.</summary>
    public int Open(object value)
    {
        entries.Add(value);
        sizes.Add(-1);
        return entries.Count - 1;
    }

    public void Close(int index, long size) => sizes[index] = size;

    public object Resolve(int index, out long size)
    {
        if (index < 0 || index >= entries.Count)
        {
            throw new InvalidDataException($"AMF reference {index} points past the {entries.Count} entries read.");
        }
        size = sizes[index];
        if (size < 0)
        {
            throw new InvalidDataException($"AMF reference {index} points at an object that contains it (a cycle).");
        }
        return entries[index];
    }
}
