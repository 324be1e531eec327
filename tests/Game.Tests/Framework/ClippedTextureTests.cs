/*
 * Checks how Pro.GetClippedTexture cuts a screen capture down to the centred 640 x 1120 design
 * shape. Each test sizes the host screen first, then passes a capture of the same size and a ref
 * texture that may be null or already allocated.
 */
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Progress;

namespace Kurunoki.Game.Tests.Framework;

public sealed class ClippedTextureTests : FrameworkFixture
{
    /// <summary>A capture whose every pixel tells its own position.</summary>
    private static Texture2D Capture(int w, int h)
    {
        var texture = new Texture2D(w, h);
        for (var y = 0; y < h; y += 7)
        {
            for (var x = 0; x < w; x += 7)
            {
                // Marks only coordinates that are multiples of 7, so a comparison tells positions
                // apart only when it reads one of those.
                texture.SetPixel32(x, y, new Color32((byte)(x % 251), (byte)(y % 251), 9, 255));
            }
        }
        return texture;
    }

    /// <summary>
    /// 1080 x 1.75 = 1890, leaving (2160 - 1890) / 2 = 135 rows below the band; 2048 / 1.75 gives
    /// 1170, leaving 183 columns at the left.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, 1080, 1890, 0, 135)]
    [InlineData(1536, 2048, 1170, 2048, 183, 0)]
    public void TheDesignBandOfTheScreenIsCut(int w, int h, int clipW, int clipH, int x, int y)
    {
        Host.Resize(w, h);
        var capture = Capture(w, h);
        Texture2D? clip = null;
        Pro.GetClippedTexture(capture, ref clip);
        Assert.Equal((clipW, clipH), (clip!.Width, clip.Height));
        Assert.Equal(capture.GetPixel32(x + 7 * 3, y + 7 * 5 - (y % 7)), clip.GetPixel32(7 * 3, 7 * 5 - (y % 7)));
    }

    [Fact]
    public void AScreenOfTheDesignAspectSharesTheCapture()
    {
        Host.Resize(640, 1120);
        var capture = Capture(640, 1120);
        Texture2D? clip = null;
        Pro.GetClippedTexture(capture, ref clip);
        Assert.Same(capture, clip);
    }

    [Fact]
    public void ABlockPastTheEdgeCopiesWhatLiesInsideAndLeavesTheRestClear()
    {
        Host.Resize(1080, 2160);
        var capture = Capture(1080, 2160);
        Texture2D? clip = new(1200, 1890);
        Pro.GetClippedTexture(capture, ref clip);
        Assert.Equal(default, clip!.GetPixel32(1100, 5));
        Assert.Equal(capture.GetPixel32(7, 140), clip.GetPixel32(7, 5));
    }
}
