/*
 * Maps sorting layer names to draw ranks, where the rank is the name's position in the
 * back-to-front list. Define replaces the list and the lookup together and raises Version; IndexOf
 * answers from the lookup and falls back to the default layer. The table is usable before any
 * Define call, since it starts with that layer alone.
 */
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Engine.Rendering;

/// <summary>The sorting layers of a world, back to front. "Default" always exists; an unknown name is
/// logged once and sorts as "Default".</summary>
internal sealed class SortingLayerTable
{
    public const string DefaultName = "Default";

    private readonly Dictionary<string, int> indexes = new(StringComparer.Ordinal) { [DefaultName] = 0 };
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    private string[] names = [DefaultName];

    /// <summary>Bumped when the layers are redefined, so cached indexes are looked up again.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<string> Names => names;

    /// <summary>
    /// The new list is checked in full before any field changes, so a rejected call leaves the old
    /// layers in force.
    /// </summary>
    public void Define(IReadOnlyList<string> backToFront)
    {
        var list = new List<string>(backToFront.Count + 1);
        foreach (var name in backToFront)
        {
            if (string.IsNullOrEmpty(name))
            {
                throw new ArgumentException("A sorting layer needs a name.", nameof(backToFront));
            }
            if (list.Contains(name))
            {
                throw new ArgumentException($"The sorting layer \"{name}\" is listed twice.", nameof(backToFront));
            }
            list.Add(name);
        }
        // Only a missing default goes first: "Back", "Front" becomes Default 0, Back 1, Front 2,
        // while "Back", "Default" keeps Default at 1.
        if (!list.Contains(DefaultName))
        {
            list.Insert(0, DefaultName);
        }
        names = [.. list];
        indexes.Clear();
        for (var i = 0; i < names.Length; i++)
        {
            indexes[names[i]] = i;
        }
        // Names unknown to the new layers are reported afresh, even if they were reported before.
        reportedUnknown.Clear();
        Version++;
    }

    /// <summary>
    /// Null or empty means the default layer and logs nothing.
    /// </summary>
    public int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return indexes[DefaultName];
        }
        if (indexes.TryGetValue(name, out var index))
        {
            return index;
        }
        if (reportedUnknown.Add(name))
        {
            EngineLog.Warning($"The sorting layer \"{name}\" is not defined; it sorts as \"{DefaultName}\".");
        }
        // Looked up rather than taken as 0, because Define may have placed the default layer
        // further forward.
        return indexes[DefaultName];
    }
}
