namespace Kurunoki.Engine.Rendering;

/// <summary>One sortable thing of a frame: a sprite, a particle system or a whole canvas.</summary>
internal struct DrawItem
{
    public int Layer;
    public int Order;
    public float Z;
    public int Id;
    public DrawItemKind Kind;
    public object Source;
}
