using Kurunoki.Engine.Input;

namespace Kurunoki.Engine.Raylib.Input;

/// <summary>Key sets as bit masks, one bit per <see cref="KeyCode"/>, so a sample carries its keys without allocating.</summary>
public static class KeyBits
{
    public static uint Of(KeyCode key) => 1u << (int)key;

    public static uint Of(params KeyCode[] keys)
    {
        var bits = 0u;
        foreach (var key in keys)
        {
            bits |= Of(key);
        }
        return bits;
    }

    public static bool Has(uint bits, KeyCode key) => (bits & Of(key)) != 0;

    /// <summary>Adds the keys of the mask to the list, in <see cref="KeyCode"/> order.</summary>
    public static void AddTo(uint bits, List<KeyCode> keys)
    {
        for (var i = 1; bits >> i != 0 && i < 32; i++)
        {
            if ((bits & (1u << i)) != 0)
            {
                keys.Add((KeyCode)i);
            }
        }
    }
}
