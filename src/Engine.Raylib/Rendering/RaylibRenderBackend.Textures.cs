/*
 * Moves pixel data between CPU textures and the GPU for the rest of the backend. TextureId
 * resolves a texture to the id it is drawn with and calls Upload when the GPU copy is absent,
 * outdated or of another size. ReadBack goes the other way, copying a block of a target into a CPU
 * texture for ReadPixels and CaptureScreen. A texture's GpuHandle holds either a GpuTarget or a
 * GpuTexture, and GpuVersion records which ContentVersion was last sent. Textures uploaded here
 * join the uploaded list, which Dispose walks to release them.
 */
using Kurunoki.Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Kurunoki.Engine.Raylib.Rendering;

public sealed partial class RaylibRenderBackend
{
    /// <summary>The GPU texture to draw a texture with, uploading the CPU pixels when they are new or changed.
    /// A render target that has been drawn into is drawn from its GPU surface.</summary>
    private uint TextureId(Texture2D texture, out int width, out int height)
    {
        // No version check here: what was drawn exists on the GPU surface, so the CPU pixels are
        // not consulted.
        if (texture.GpuHandle is GpuTarget target)
        {
            width = target.Width;
            height = target.Height;
            ApplyFilter(target, texture.Smooth);
            return target.Target.Texture.Id;
        }
        var gpu = texture.GpuHandle as GpuTexture;
        // Release sets the handle to null, so a released texture that is drawn again takes this
        // path too.
        if (gpu is null || texture.GpuVersion != texture.ContentVersion || gpu.Texture.Width != texture.Width || gpu.Texture.Height != texture.Height)
        {
            gpu = Upload(texture, gpu);
        }
        // Matters when only Smooth changed, or after an in-place update, which leaves the filter
        // alone; a fresh upload has already set it.
        if (gpu.Smooth != texture.Smooth)
        {
            Rl.SetTextureFilter(gpu.Texture, texture.Smooth ? Raylib_cs.TextureFilter.Bilinear : Raylib_cs.TextureFilter.Point);
            gpu.Smooth = texture.Smooth;
        }
        width = gpu.Texture.Width;
        height = gpu.Texture.Height;
        return gpu.Texture.Id;
    }

    /// <summary>
    /// With an unchanged size the pixels are overwritten in place and the id stays the same.
    /// Otherwise the old texture is unloaded and a new id is stored in the same GpuTexture object.
    /// </summary>
    private unsafe GpuTexture Upload(Texture2D texture, GpuTexture? existing)
    {
        // Pending quads may still sample the old pixels.
        Rlgl.DrawRenderBatchActive();
        var pixels = texture.Pixels;
        fixed (Color32* data = pixels)
        {
            if (existing is not null && existing.Texture.Width == texture.Width && existing.Texture.Height == texture.Height)
            {
                Rl.UpdateTexture(existing.Texture, data);
                texture.GpuVersion = texture.ContentVersion;
                return existing;
            }
            if (existing is not null)
            {
                Rl.UnloadTexture(existing.Texture);
            }
            var id = Rlgl.LoadTexture(data, texture.Width, texture.Height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
            if (id == 0)
            {
                throw new InvalidOperationException($"Raylib could not upload the {texture.Width} x {texture.Height} texture \"{texture.Name}\".");
            }
            var gpu = existing ?? new GpuTexture();
            gpu.Texture = new Raylib_cs.Texture2D
            {
                Id = id,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            // Atlas neighbours must not bleed in at the edges of a scaled sprite.
            Rl.SetTextureWrap(gpu.Texture, Raylib_cs.TextureWrap.Clamp);
            Rl.SetTextureFilter(gpu.Texture, texture.Smooth ? Raylib_cs.TextureFilter.Bilinear : Raylib_cs.TextureFilter.Point);
            gpu.Smooth = texture.Smooth;
            // A resized texture keeps its GpuTexture and is already listed; adding it again would
            // make Dispose release it twice.
            if (existing is null)
            {
                uploaded.Add(texture);
            }
            texture.GpuHandle = gpu;
            texture.GpuVersion = texture.ContentVersion;
            return gpu;
        }
    }

    private static unsafe void ReadBack(GpuTarget surface, int x, int y, int width, int height, Texture2D destination, int destX, int destY)
    {
        // Edges may touch but not cross: in a target 100 wide, x 90 with width 10 passes, while x
        // 95 with width 10 gives 105 and throws.
        if (x < 0 || y < 0 || width < 0 || height < 0 || x + width > surface.Width || y + height > surface.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"The block ({x}, {y}, {width} x {height}) is outside the {surface.Width} x {surface.Height} target.");
        }
        if (destX < 0 || destY < 0 || destX + width > destination.Width || destY + height > destination.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(destX), $"A {width} x {height} block at ({destX}, {destY}) does not fit the {destination.Width} x {destination.Height} texture \"{destination.Name}\".");
        }
        // Sends quads still waiting in the batch, so that the copy includes them.
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromTexture(surface.Target.Texture);
        try
        {
            if (image.Data == null || image.Width != surface.Width || image.Height != surface.Height)
            {
                throw new InvalidOperationException("Raylib returned no pixels for the target (is the call on the window thread?).");
            }
            // The span below reads four bytes per pixel, so any other layout must be converted
            // first.
            if (image.Format != Raylib_cs.PixelFormat.UncompressedR8G8B8A8)
            {
                Rl.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            }
            // A target's rows come back bottom-up, the engine's own order: no flip.
            var source = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height);
            var to = destination.Pixels;
            for (var row = 0; row < height; row++)
            {
                // Both sides are indexed row by row: with an image 100 wide, x 10, y 2 and row 1,
                // the source starts at 3 * 100 + 10 = 310.
                source.Slice(((y + row) * image.Width) + x, width).CopyTo(to.Slice(((destY + row) * destination.Width) + destX, width));
            }
        }
        finally
        {
            // The image is native memory that the garbage collector does not free, so it is
            // unloaded on the throwing path as well.
            Rl.UnloadImage(image);
        }
    }
}
