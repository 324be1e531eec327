/*
 * Holds named values in one dictionary that is reached through dynamic member access, the string
 * indexer or the methods below. Reading an unknown name gives null, and writing one adds it.
 */
using System.Dynamic;

namespace Kurunoki.Game.SaveStore;

/// <summary>A record whose members are looked up by name in a dictionary.</summary>
public sealed class MyDynamicObject : DynamicObject
{
    public Dictionary<string, object?> data = [];

    public static MyDynamicObject Create() => new();

    public object? this[string key]
    {
        get => data.TryGetValue(key, out var value) ? value : null;
        set => data[key] = value;
    }

    public override bool TryGetMember(GetMemberBinder binder, out object? result)
    {
        data.TryGetValue(binder.Name, out result);
        // True even for a missing name, so a dynamic read yields null where false would make the
        // binder throw.
        return true;
    }

    public override bool TrySetMember(SetMemberBinder binder, object? value)
    {
        data[binder.Name] = value;
        return true;
    }

    public override IEnumerable<string> GetDynamicMemberNames() => base.GetDynamicMemberNames();

    public IEnumerable<string> Keys() => data.Keys;

    public void copyParams(Dictionary<string, object?> source) => data = DeepClone(source);

    public Dictionary<string, object?> getDeepCopy() => DeepClone(data);

    /// <summary>
    /// Keeps the caller's own dictionary, so later changes show on both sides; copyParams takes a
    /// deep clone instead.
    /// </summary>
    public void setData(Dictionary<string, object?> source) => data = source;

    public bool deleteMember(string name) => data.Remove(name);

    /// <summary>
    /// Puts a new dictionary in place, so one handed over through setData keeps its entries.
    /// </summary>
    public void clear() => data = [];

    public static T DeepClone<T>(T value) => MySQLUtility.DeepCopy(value);
}
