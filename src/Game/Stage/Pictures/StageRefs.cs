using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Stage.Pictures;

/// <summary>The references a picture gives one decoration (lane markers, points its script moves to), by field name
/// and number. They are siblings of the decoration under the picture's root, so a marker stays put while the
/// decoration moves and shares its parent's space.</summary>
public sealed class StageRefs : Behaviour
{
    private readonly Dictionary<(string Field, int No), Transform> refs = [];

    public void Add(string field, int no, Transform target)
    {
        ArgumentNullException.ThrowIfNull(field);
        refs[(field, no)] = target;
    }

    /// <summary>The reference of that field and number (0 for a single one), or null.</summary>
    public Transform? Get(string field, int no = 0) => refs.GetValueOrDefault((field, no));

    /// <summary>A numbered field as a 1-based array sized to its highest number, gaps null.</summary>
    public Transform?[] GetArray(string field)
    {
        var highest = refs.Keys.Where(k => k.Field == field).Select(k => k.No).DefaultIfEmpty(0).Max();
        var result = new Transform?[highest + 1];
        for (var no = 1; no <= highest; no++)
        {
            result[no] = Get(field, no);
        }

        return result;
    }
}
