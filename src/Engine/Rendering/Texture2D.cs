/*
 * Holds an image as one flat array of 32-bit pixels, with pixel (x, y) at y * Width + x, and
 * offers single-pixel, block and whole-image access plus PNG reading and writing. Single-pixel and
 * block calls check their coordinates first, then work on the array directly. Writes change only
 * the CPU copy; ContentVersion moves when Apply is called, or when Reinitialize or LoadImage
 * replaces the image. Images from files are flipped on the way in and out, because their rows run
 * the other way.
 */
using Kurunoki.Engine.Objects;
using StbImageSharp;
using StbImageWriteSharp;

namespace Kurunoki.Engine.Rendering;

/// <summary>An image kept on the CPU, rows bottom-up (row 0 is the bottom), uploaded by the host on first draw
/// and again after <see cref="Apply"/>. Pixel helpers and PNG code therefore run without a window.</summary>
public partial class Texture2D : EngineObject
{
    /// <summary>
    /// Its length is Width * Height, so the three must change together. Reinitialize and LoadImage
    /// swap in a new array, and a span taken from Pixels earlier still points at the old one.
    /// </summary>
    private Color32[] pixels;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width} x {height}.");
        }
        Width = width;
        Height = height;
        Format = format;
        // A new array is all zeros, so the texture starts out transparent black.
        pixels = new Color32[width * height];
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>
    /// Only recorded here: the pixels are stored as Color32 whatever the format.
    /// </summary>
    public TextureFormat Format { get; }

    /// <summary>Bumped by <see cref="Apply"/> and by loads; the host re-uploads when it changes.</summary>
    public int ContentVersion { get; private set; }

    /// <summary>Bilinear (true) or nearest sampling when drawn scaled.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>The host's handle of the uploaded copy, if any.</summary>
    internal object? GpuHandle { get; set; }

    /// <summary>
    /// Starts at -1 to differ from the initial ContentVersion of 0, so a texture that was never
    /// uploaded does not look up to date.
    /// </summary>
    internal int GpuVersion { get; set; } = -1;

    /// <summary>The raw pixels, rows bottom-up.</summary>
    public Span<Color32> Pixels => pixels;

    public Color32 GetPixel32(int x, int y) => pixels[Index(x, y)];

    public Color GetPixel(int x, int y) => pixels[Index(x, y)].ToColor();

    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = color.ToColor32();

    public void SetPixel32(int x, int y, Color32 color) => pixels[Index(x, y)] = color;

    /// <summary>
    /// Returns a copy; edits to it reach the texture only through SetPixels32.
    /// </summary>
    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// <summary>A block of pixels, rows bottom-up.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        // The loops index the array directly, so the block must be checked first. In a texture 4
        // wide, reading 2 pixels from x = 3 would otherwise run on into the next row without an
        // error.
        CheckBlock(x, y, blockWidth, blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
        {
            for (var col = 0; col < blockWidth; col++)
            {
                // The result is packed to the block's own width: for a block 2 wide at (1, 1) in a
                // texture 4 wide, result[2] comes from pixels[9].
                result[(row * blockWidth) + col] = pixels[((y + row) * Width) + x + col].ToColor();
            }
        }
        return result;
    }

    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color> colors)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        // Extra colours are allowed and ignored here, whereas SetPixels32 wants the exact count.
        if (colors.Length < blockWidth * blockHeight)
        {
            throw new ArgumentException($"{blockWidth * blockHeight} colours are needed, {colors.Length} given.", nameof(colors));
        }
        for (var row = 0; row < blockHeight; row++)
        {
            for (var col = 0; col < blockWidth; col++)
            {
                pixels[((y + row) * Width) + x + col] = colors[(row * blockWidth) + col].ToColor32();
            }
        }
    }

    public void SetPixels(ReadOnlySpan<Color> colors) => SetPixels(0, 0, Width, Height, colors);

    public void SetPixels32(ReadOnlySpan<Color32> colors)
    {
        // An exact match is required, as the colours are copied in one piece over the whole image.
        if (colors.Length != pixels.Length)
        {
            throw new ArgumentException($"{pixels.Length} pixels are needed, {colors.Length} given.", nameof(colors));
        }
        colors.CopyTo(pixels);
    }

    public void Apply() => ContentVersion++;

    /// <summary>
    /// Drops the old image instead of scaling it, and leaves the new one transparent black. No
    /// Apply call is needed for the size change itself, but later pixel writes need one.
    /// </summary>
    public void Reinitialize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width} x {height}.");
        }
        Width = width;
        Height = height;
        pixels = new Color32[width * height];
        ContentVersion++;
    }

    /// <summary>Replaces the image with a decoded PNG (or JPEG); false when the bytes are not an image.</summary>
    public bool LoadImage(byte[] data)
    {
        ImageResult image;
        try
        {
            // Asking for four channels makes the decoder add any that are missing, so each pixel
            // is 4 bytes in the loop below.
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception)
        {
            // Decoding comes before any field is touched, so a failed load keeps the old image,
            // size and version.
            return false;
        }
        Width = image.Width;
        Height = image.Height;
        pixels = new Color32[Width * Height];
        var src = image.Data;
        // Rows are mirrored: with a height of 3, row 0 is filled from the decoded row 2 and row 2
        // from row 0.
        for (var row = 0; row < Height; row++)
        {
            // PNG rows run top-down; ours bottom-up.
            var srcRow = (Height - 1 - row) * Width * 4;
            for (var col = 0; col < Width; col++)
            {
                var s = srcRow + (col * 4);
                pixels[(row * Width) + col] = new Color32(src[s], src[s + 1], src[s + 2], src[s + 3]);
            }
        }
        ContentVersion++;
        return true;
    }

    public static Texture2D FromPng(byte[] data, string nameForErrors)
    {
        // The 1 x 1 size only satisfies the constructor; LoadImage replaces it with the image's
        // own.
        var texture = new Texture2D(1, 1);
        if (!texture.LoadImage(data))
        {
            throw new InvalidDataException($"\"{nameForErrors}\" is not a readable PNG image.");
        }
        texture.Name = nameForErrors;
        return texture;
    }

    /// <summary>
    /// Encodes the current CPU pixels, including changes not yet passed on by Apply.
    /// </summary>
    public byte[] EncodeToPng()
    {
        var data = new byte[Width * Height * 4];
        for (var row = 0; row < Height; row++)
        {
            // The same mirroring as in LoadImage, so saving and loading again keeps the image
            // upright.
            var dstRow = (Height - 1 - row) * Width * 4;
            for (var col = 0; col < Width; col++)
            {
                var p = pixels[(row * Width) + col];
                var d = dstRow + (col * 4);
                data[d] = p.R;
                data[d + 1] = p.G;
                data[d + 2] = p.B;
                data[d + 3] = p.A;
            }
        }
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(data, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    private int Index(int x, int y)
    {
        // The cast turns a negative value into a huge one (-1 becomes 4294967295), so one
        // comparison per axis catches both ends.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width} x {Height} texture \"{Name}\".");
        }
        return (y * Width) + x;
    }

    /// <summary>
    /// An empty block passes, even at x = Width; GetPixels then returns an empty array.
    /// </summary>
    private void CheckBlock(int x, int y, int w, int h)
    {
        if (x < 0 || y < 0 || w < 0 || h < 0 || x + w > Width || y + h > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"The block ({x}, {y}, {w} x {h}) is outside the {Width} x {Height} texture \"{Name}\".");
        }
    }
}
