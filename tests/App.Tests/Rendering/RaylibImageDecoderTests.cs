/*
 * Compares RaylibImageDecoder with the engine's own Texture2D.LoadImage on PNG files encoded in
 * memory, and checks that bytes which are no image give null instead of an exception.
 */
using Kurunoki.Engine.Raylib.Rendering;
using Kurunoki.Engine.Rendering;
using StbImageWriteSharp;

namespace Kurunoki.App.Tests.Rendering;

// Raylib's image loader needs no window, so these run without a display.
public sealed class RaylibImageDecoderTests
{
    [Theory]
    [InlineData(ColorComponents.RedGreenBlueAlpha)]
    [InlineData(ColorComponents.RedGreenBlue)]
    [InlineData(ColorComponents.Grey)]
    public void GivesTheSamePixelsAsTheEngineDecoderRowsBottomUp(ColorComponents components)
    {
        // Unequal sides show up swapped dimensions, and noise makes the rows differ, so a wrong
        // row order cannot pass unnoticed.
        const int width = 13, height = 7;
        // The count must match the component kind, because the writer takes that many bytes per
        // pixel: 13 * 7 * 3 = 273 for RedGreenBlue.
        var channels = components switch
        {
            ColorComponents.RedGreenBlueAlpha => 4,
            ColorComponents.RedGreenBlue => 3,
            _ => 1,
        };
        var data = new byte[width * height * channels];
        new Random(7).NextBytes(data);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(data, width, height, components, stream);
        var png = stream.ToArray();

        var page = RaylibImageDecoder.Decode(png);

        var reference = new Texture2D(1, 1);
        Assert.True(reference.LoadImage(png));
        Assert.NotNull(page);
        Assert.Equal((width, height), (page.Width, page.Height));
        Assert.Equal(reference.GetPixels32(), page.GetPixels32());
    }

    [Fact]
    public void BytesThatAreNoImageGiveNull() => Assert.Null(RaylibImageDecoder.Decode("not a png"u8.ToArray()));
}
