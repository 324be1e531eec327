namespace Kurunoki.Game.SaveStore.Amf;

/// <summary>An object read from AMF data: its class name as a text (never resolved to a type) and its
/// members in the order they were read.</summary>
public sealed class AmfObject
{
    public AmfObject(string className = "")
    {
        ClassName = className;
    }

    public string ClassName { get; }

    public List<KeyValuePair<string, object?>> Members { get; } = [];

    public void Add(string name, object? value) => Members.Add(new KeyValuePair<string, object?>(name, value));
}
