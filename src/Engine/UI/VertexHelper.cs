namespace Kurunoki.Engine.UI;

/// <summary>The vertex builder handed to mesh effects: a triangle stream, six vertices per quad in the order
/// bottom-left, top-left, top-right, top-right, bottom-right, bottom-left.</summary>
public sealed class VertexHelper
{
    private readonly List<UIVertex> stream = new(54);

    public int CurrentVertCount => stream.Count;

    public void Clear() => stream.Clear();

    /// <summary>Copies the current triangle stream into the list (emptied first).</summary>
    public void GetUIVertexStream(List<UIVertex> output)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.Clear();
        output.AddRange(stream);
    }

    /// <summary>Appends triangles (three vertices each).</summary>
    public void AddUIVertexTriangleStream(List<UIVertex> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (vertices.Count % 3 != 0)
        {
            throw new ArgumentException($"A triangle stream needs a multiple of three vertices, not {vertices.Count}.", nameof(vertices));
        }
        stream.AddRange(vertices);
    }

    public void AddVert(UIVertex vertex) => stream.Add(vertex);

    internal List<UIVertex> Stream => stream;
}
