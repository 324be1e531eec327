using System.Numerics;
using Kurunoki.Engine.Layout;

namespace Kurunoki.Engine.Rendering;

/// <summary>What one camera sees in one frame, sorted back to front. Reused frame after frame.</summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];
    private MeshVertex[] vertices = new MeshVertex[64];

    public int Count { get; private set; }

    /// <summary>The centre of the view in world units.</summary>
    public Vector2 ViewCenter { get; set; }

    /// <summary>The world height the view shows (twice the orthographic size).</summary>
    public float ViewHeight { get; set; } = DesignSize.Height;

    public Color ClearColor { get; set; } = Color.Black;

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    /// <summary>The vertices of every <see cref="DrawCommandKind.Mesh"/> command of the list.</summary>
    public ReadOnlySpan<MeshVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public int VertexCount { get; private set; }

    public ref DrawCommand this[int index] => ref commands[index];

    public void Clear()
    {
        Count = 0;
        VertexCount = 0;
    }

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

    /// <summary>Adds a mesh command over the given vertices (copied into the list's buffer).</summary>
    public ref DrawCommand AddMesh(ReadOnlySpan<MeshVertex> meshVertices)
    {
        if (meshVertices.Length % 3 != 0)
        {
            throw new ArgumentException($"A mesh is drawn as triangles; {meshVertices.Length} vertices is not a multiple of three.", nameof(meshVertices));
        }
        var start = VertexCount;
        if (start + meshVertices.Length > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, start + meshVertices.Length));
        }
        meshVertices.CopyTo(vertices.AsSpan(start));
        VertexCount += meshVertices.Length;
        ref var command = ref Add();
        command.Kind = DrawCommandKind.Mesh;
        command.VertexStart = start;
        command.VertexCount = meshVertices.Length;
        return ref command;
    }

    /// <summary>Makes this list a copy of another (commands, vertices and view).</summary>
    public void CopyFrom(DrawList other)
    {
        Clear();
        if (commands.Length < other.Count)
        {
            commands = new DrawCommand[other.commands.Length];
        }
        if (vertices.Length < other.VertexCount)
        {
            vertices = new MeshVertex[other.vertices.Length];
        }
        other.Commands.CopyTo(commands);
        other.Vertices.CopyTo(vertices);
        Count = other.Count;
        VertexCount = other.VertexCount;
        ViewCenter = other.ViewCenter;
        ViewHeight = other.ViewHeight;
        ClearColor = other.ClearColor;
    }
}
