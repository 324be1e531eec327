/*
 * Read-only row that SampleMaster.Set builds from parsed cells; ToString formats with en-US, so
 * 1.5 keeps its point whatever the machine's culture.
 */
using System.Globalization;

namespace Kurunoki.Game.Framework.Masters;

/// <summary>One record of a sample master table.</summary>
public sealed class SampleMasterItem(int id, string name, float value, bool state)
{
    public int Id { get; } = id;

    public string Name { get; } = name;

    public float Value { get; } = value;

    public bool State { get; } = state;

    public override string ToString() =>
        string.Format(CultureInfo.GetCultureInfo("en-US"), "Id:{0}, Name:{1}, Value:{2}, State:{3}", Id, Name, Value, State ? "True" : "False");
}
