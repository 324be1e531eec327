using Kurunoki.Engine.Rendering;

namespace Kurunoki.Game.Util.Extensions;

public static class SpriteExtensions
{
    /// <summary>A texture of exactly the sprite's pixels: the texture itself when the sprite covers all of it,
    /// otherwise a copy of the sprite's block. Both sides are compared, so a half-width sprite gets its own copy.</summary>
    public static Texture2D GetTextureSameSizeAsSprite(this Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var texture = sprite.Texture;
        var rect = sprite.Rect;
        var x = (int)rect.X;
        var y = (int)rect.Y;
        var width = (int)rect.Width;
        var height = (int)rect.Height;
        if (x == 0 && y == 0 && width == texture.Width && height == texture.Height)
        {
            return texture;
        }
        var copy = new Texture2D(width, height);
        copy.SetPixels(texture.GetPixels(x, y, width, height));
        copy.Apply();
        return copy;
    }
}
