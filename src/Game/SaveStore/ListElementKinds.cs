/*
 * Gives each element kind that a list may hold a byte number and looks it up both ways: from type
 * to number through a dictionary, and from number to type by array index.
 */
namespace Kurunoki.Game.SaveStore;

/// <summary>The element kinds a stored list may hold, each with its number in the value serialisation.</summary>
internal static class ListElementKinds
{
    /// <summary>
    /// The position is the number, string 0 to bool? 12, so reordering or inserting changes what
    /// numbers already written mean.
    /// </summary>
    public static readonly Type[] Types =
    [
        typeof(string), typeof(int), typeof(uint), typeof(long), typeof(float), typeof(double), typeof(bool),
        typeof(int?), typeof(uint?), typeof(long?), typeof(float?), typeof(double?), typeof(bool?),
    ];

    /// <summary>
    /// Must stay below Types, which BuildNumbers reads, because static initialisers run in textual
    /// order.
    /// </summary>
    private static readonly Dictionary<Type, byte> Numbers = BuildNumbers();

    public static bool TryGetNumber(Type elementType, out byte number) => Numbers.TryGetValue(elementType, out number);

    public static Type TypeOf(byte number) =>
        number < Types.Length ? Types[number] : throw new InvalidDataException("Unknown list element kind " + number + ".");

    private static Dictionary<Type, byte> BuildNumbers()
    {
        var numbers = new Dictionary<Type, byte>();
        for (var i = 0; i < Types.Length; i++)
        {
            numbers[Types[i]] = (byte)i;
        }
        return numbers;
    }
}
