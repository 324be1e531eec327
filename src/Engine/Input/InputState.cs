/*
 * Holds one frame of input and answers queries about it. Apply copies the host's frame, rebuilds
 * the touch list and works out what needs the frame before: movement deltas from lastPositions and
 * button edges from the two pointer0 flags. Apply must run once per frame, before the queries,
 * because a second run would shift the edges.
 */
using System.Numerics;

namespace Kurunoki.Engine.Input;

/// <summary>The world's input for the current frame, built from the host's <see cref="InputFrame"/>.</summary>
public sealed class InputState
{
    private readonly List<Touch> touches = new(4);
    private readonly Dictionary<int, Vector2> lastPositions = [];
    private readonly InputFrame frame = new();
    private bool pointer0Held;
    private bool pointer0WasHeld;

    public bool HasBackKey { get; set; }

    public int TouchCount => touches.Count;

    /// <summary>
    /// Hands out the live list, which the next Apply clears and refills.
    /// </summary>
    public IReadOnlyList<Touch> Touches => touches;

    public Vector2 MousePosition { get; private set; }

    public Touch GetTouch(int index)
    {
        // The cast turns a negative index into a huge number, so one comparison covers both ends.
        if ((uint)index >= (uint)touches.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {touches.Count} touches this frame.");
        }
        return touches[index];
    }

    public bool GetMouseButton(int button) => button == 0 && pointer0Held;

    public bool GetMouseButtonDown(int button) => button == 0 && pointer0Held && !pointer0WasHeld;

    public bool GetMouseButtonUp(int button) => button == 0 && !pointer0Held && pointer0WasHeld;

    public bool GetKeyDown(KeyCode key) => frame.KeysDown.Contains(key);

    /// <summary>
    /// A key going down counts as held even if the host lists it only in KeysDown.
    /// </summary>
    public bool GetKey(KeyCode key) => frame.KeysHeld.Contains(key) || frame.KeysDown.Contains(key);

    public bool GetKeyUp(KeyCode key) => frame.KeysUp.Contains(key);

    internal void Apply(InputFrame source)
    {
        source.CopyTo(frame);
        touches.Clear();
        // Must be saved before the flag is cleared, or GetMouseButtonDown and GetMouseButtonUp
        // would have nothing to compare with.
        pointer0WasHeld = pointer0Held;
        pointer0Held = false;
        foreach (var (id, position, phase) in frame.Pointers)
        {
            // A pointer last at (10, 5) and now at (13, 9) gives (3, 4); a new or unknown pointer
            // gives zero.
            var delta = phase != TouchPhase.Began && lastPositions.TryGetValue(id, out var last) ? position - last : Vector2.Zero;
            touches.Add(new Touch(id, position, delta, phase));
            if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                lastPositions.Remove(id);
            }
            else
            {
                lastPositions[id] = position;
            }
            if (id == 0)
            {
                MousePosition = position;
                pointer0Held = phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
            }
        }
        // A reported mouse position wins over pointer 0; without one, the last position stays.
        if (frame.MousePosition is { } mouse)
        {
            MousePosition = mouse;
        }
    }
}
