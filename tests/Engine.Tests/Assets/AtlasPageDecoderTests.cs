/*
 * Tests how atlas pages become textures. FilteredPng makes images with a chosen row filter, and
 * DecodeManaged must turn them into the same pixels as Texture2D.LoadImage, or throw
 * InvalidDataException when the data is broken. The remaining tests open a sample bundle and use
 * the static HostDecoder hook, first to observe when pages are decoded and then to supply one.
 */
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Tests.Assets;

public sealed class AtlasPageDecoderTests : IDisposable
{
    private readonly TempWorld world = new();

    public void Dispose()
    {
        // The hook is static, so a decoder left in place would also serve bundles opened by later
        // tests.
        AtlasPageDecoder.HostDecoder = null;
        world.Dispose();
    }

    /// <summary>
    /// A pixel takes 4 bytes, so a row 7 wide has 28: one block of 16 and a tail of 12. Width 64
    /// gives 256 bytes, whole blocks with no tail, and width 1 gives a tail only. The first row has
    /// nothing above it, which each filter has to handle as zeros.
    /// </summary>
    public static TheoryData<string, int, int, int> Filters => new()
    {
        // name, width (odd widths leave a tail after whole 16-byte blocks), height, filter (-1: cycling 0..4)
        { "none", 7, 5, 0 },
        { "sub", 7, 5, 1 },
        { "up", 7, 5, 2 },
        { "average", 7, 5, 3 },
        { "paeth", 7, 5, 4 },
        { "paeth over many pixels, where its choices tie", 64, 24, 4 },
        { "every filter in turn", 9, 11, -1 },
        { "one pixel", 1, 1, 4 },
        { "wide rows", 37, 6, -1 },
        { "flat blocks, paeth", 13, 9, 4 },
        { "flat blocks, average", 13, 9, 3 },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void RgbaPagesDecodeToTheSamePixelsAsTheGeneralDecoderRowsBottomUp(string name, int width, int height, int filter)
    {
        // The name decides the image: a label starting with "flat" selects the blocks, and others
        // use their length as the random seed, so renaming a row changes its data.
        var image = name.StartsWith("flat", StringComparison.Ordinal) ? FilteredPng.Blocks(width, height) : FilteredPng.Noise(width, height, seed: name.Length);
        var png = FilteredPng.Write(width, height, image, y => (byte)(filter >= 0 ? filter : y % 5));

        var page = AtlasPageDecoder.DecodeManaged(png);

        var reference = new Texture2D(1, 1);
        Assert.True(reference.LoadImage(png));
        Assert.Equal((width, height), (page.Width, page.Height));
        Assert.Equal(reference.GetPixels32(), page.GetPixels32());
        // Row 0 is the image's last row.
        var last = (height - 1) * width * 4;
        // For 7 x 5 the last row starts at byte 4 * 7 * 4 = 112 of the top-down image.
        Assert.Equal(new Color32(image[last], image[last + 1], image[last + 2], image[last + 3]), page.GetPixel32(0, 0));
    }

    [Fact]
    public void OtherImagesGoThroughTheGeneralDecoder()
    {
        var image = FilteredPng.Noise(5, 4, seed: 3, channels: 3);
        var png = FilteredPng.Write(5, 4, image, y => (byte)(y % 5), channels: 3);

        var page = AtlasPageDecoder.DecodeManaged(png);

        // RGB data has no alpha, so 255 is filled in. The image's first pixel is at the top left,
        // which is y = 3 on a page 4 high.
        Assert.Equal(new Color32(image[0], image[1], image[2], 255), page.GetPixel32(0, 3));
    }

    public static TheoryData<string, byte[], string> Broken()
    {
        // The cut of 30 bytes takes the 12-byte end chunk, the 4-byte checksum before it and 14
        // bytes of compressed data, so the pixels themselves are incomplete.
        var good = FilteredPng.Write(8, 8, FilteredPng.Noise(8, 8, 1), y => 4);
        return new()
        {
            { "cut inside its data", good[..(good.Length - 30)], "" },
            { "an unknown row filter", FilteredPng.Write(4, 2, FilteredPng.Noise(4, 2, 2), y => (byte)(y == 1 ? 9 : 0)), "filter 9" },
            { "not an image", "not a png"u8.ToArray(), "not a readable PNG" },
            { "empty", [], "not a readable PNG" },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void ABrokenPageIsAClearError(string name, byte[] png, string message)
    {
        var e = Assert.ThrowsAny<InvalidDataException>(() => AtlasPageDecoder.DecodeManaged(png));
        Assert.True(e.Message.Contains(message, StringComparison.Ordinal), name + ": " + e.Message);
    }

    [Fact]
    public void OpeningABundleAndItsAtlasDecodesNoPageUntilASpriteIsAskedForThenOnlyThatPage()
    {
        var decoded = new List<int>();
        // The hook serves as a probe: it notes the width of the page it is offered, then answers
        // null, so the managed decoder still supplies the texture.
        AtlasPageDecoder.HostDecoder = png =>
        {
            decoded.Add(AtlasPageDecoder.DecodeManaged(png).Width);
            return null;
        };
        Directory.CreateDirectory(world.StreamingPath);
        var bundle = AssetBundle.LoadFromFile(TestBundles.WriteSample(world.StreamingPath))!;

        var atlas = bundle.LoadAsset<SpriteAtlas>(TestBundles.Name)!;
        Assert.Equal(3, atlas.SpriteCount);
        Assert.True(bundle.Contains("left"));
        Assert.Empty(decoded);

        Assert.NotNull(atlas.GetSprite("left"));
        Assert.NotNull(atlas.GetSprite("right"));
        // Two sprites on the page 64 wide cause one decode. The page 16 wide follows only when
        // "small" is asked for.
        Assert.Equal([64], decoded);
        Assert.NotNull(bundle.LoadAsset<Sprite>("small"));
        Assert.Equal([64, 16], decoded);
    }

    [Fact]
    public void AHostDecoderSuppliesThePageWhenItCanAndTheManagedDecoderOtherwise()
    {
        var offered = new Texture2D(64, 32);
        // The lambda captures this variable, so setting it to null later changes the hook's answer
        // without installing a new one.
        var answer = (Texture2D?)offered;
        AtlasPageDecoder.HostDecoder = _ => answer;
        Directory.CreateDirectory(world.StreamingPath);
        var path = TestBundles.WriteSample(world.StreamingPath);

        Assert.Same(offered, AssetBundle.LoadFromFile(path)!.LoadAsset<Sprite>("left")!.Texture);

        answer = null;
        // The file is opened again because the first bundle would keep answering with the texture
        // it already has.
        var page = AssetBundle.LoadFromFile(path)!.LoadAsset<Sprite>("left")!.Texture;
        Assert.NotSame(offered, page);
        Assert.Equal(new Color32(255, 0, 0, 255), page.GetPixel32(0, 0));
    }
}
