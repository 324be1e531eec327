using System.Numerics;

namespace Kurunoki.Engine.Rendering;

/// <summary>What one camera sees in one frame, sorted back to front. Reused frame after frame.</summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];

    public int Count { get; private set; }

    /// <summary>The centre of the view in world units.</summary>
    public Vector2 ViewCenter { get; set; }

    /// <summary>The world height the view shows (twice the orthographic size).</summary>
    public float ViewHeight { get; set; } = 1120f;

    public Color ClearColor { get; set; } = Color.Black;

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public ref DrawCommand this[int index] => ref commands[index];

    public void Clear() => Count = 0;

    public ref DrawCommand Add()
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }
        ref var slot = ref commands[Count++];
        slot = default;
        return ref slot;
    }
}
