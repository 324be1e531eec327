using System.Runtime.InteropServices;
using Kurunoki.Engine.Assets;
using PixelFormat = Raylib_cs.PixelFormat;
using Rl = Raylib_cs.Raylib;
using Texture2D = Kurunoki.Engine.Rendering.Texture2D;

namespace Kurunoki.Engine.Raylib.Rendering;

/// <summary>Atlas pages decoded by Raylib's native image loader: several times faster than the managed decoder,
/// which matters for the pages the first screen shows. It needs no window, so it is safe before one opens.</summary>
public static class RaylibImageDecoder
{
    /// <summary>Makes the bundles decode their pages here.</summary>
    public static void Install() => AtlasPageDecoder.HostDecoder = Decode;

    /// <summary>The PNG as a texture with rows bottom-up, or null when Raylib cannot read it.</summary>
    public static unsafe Texture2D? Decode(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        var image = Rl.LoadImageFromMemory(".png", png);
        if (image.Data == null)
        {
            return null;
        }
        try
        {
            if (image.Width <= 0 || image.Height <= 0 || image.Mipmaps != 1)
            {
                return null;
            }
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8)
                {
                    return null;
                }
            }
            var texture = new Texture2D(image.Width, image.Height);
            var stride = image.Width * 4;
            var source = new ReadOnlySpan<byte>(image.Data, checked(stride * image.Height));
            var target = MemoryMarshal.AsBytes(texture.Pixels);
            // Raylib's rows run top-down, ours bottom-up.
            for (var y = 0; y < image.Height; y++)
            {
                source.Slice(y * stride, stride).CopyTo(target.Slice((image.Height - 1 - y) * stride, stride));
            }
            return texture;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
