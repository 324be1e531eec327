namespace Kurunoki.Engine.Rendering;

internal enum DrawItemKind : byte
{
    Sprite,
    Particles,
    Canvas,
}
