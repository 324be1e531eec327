namespace Kurunoki.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle (or fitted, with preserve aspect).</summary>
    Simple,

    /// <summary>Nine-slice by the sprite's border; without a border it draws as simple.</summary>
    Sliced,
}
