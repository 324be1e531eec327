namespace Kurunoki.Engine.Rendering;

internal enum DrawItemKind : byte
{
    Sprite,

    /// <summary>An <see cref="ISortedDrawable"/>: a particle system or a whole canvas.</summary>
    Drawable,
}
