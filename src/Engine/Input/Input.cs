/*
 * Passes each static query on to the InputState of EngineWorld.Current, so game code needs no
 * reference to a world. The state is looked up again at every access, so a change of the current
 * world shows at the next call.
 */
using System.Numerics;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Input;

/// <summary>The current world's input, for game code.</summary>
public static class Input
{
    private static InputState State => EngineWorld.Current.Input;

    public static int TouchCount => State.TouchCount;

    /// <summary>
    /// Throws ArgumentOutOfRangeException unless index is from 0 to TouchCount - 1.
    /// </summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static IReadOnlyList<Touch> Touches => State.Touches;

    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>
    /// Only button 0 can be true; it follows pointer 0.
    /// </summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>Whether the device has a back key (Escape on the desktop).</summary>
    public static bool HasBackKey => State.HasBackKey;
}
