/*
 * Resolves a layer name to its index, asking the table again only when its version differs from
 * the stored one.
 */
namespace Kurunoki.Engine.Rendering;

/// <summary>A sorting layer name with its index cached until the world's layers are redefined.</summary>
internal struct LayerReference
{
    private string name;
    private int index;
    private int version;

    public LayerReference()
    {
        name = SortingLayerTable.DefaultName;
        version = -1;
    }

    public string Name
    {
        // A default struct skips the constructor and has a null name.
        readonly get => name ?? SortingLayerTable.DefaultName;
        set
        {
            name = string.IsNullOrEmpty(value) ? SortingLayerTable.DefaultName : value;
            // Otherwise Resolve could keep returning the old name's index.
            version = -1;
        }
    }

    public int Resolve(SortingLayerTable table)
    {
        if (version != table.Version)
        {
            index = table.IndexOf(Name);
            version = table.Version;
        }
        return index;
    }
}
