/*
 * Tests the bundle file format from both sides. Good bundles are made with BundleWriter and read
 * back through BundleArchive; bad ones are put together by hand as zip files, since they need
 * contents that break the format. Faults in the manifest, or in what it refers to, must surface
 * when the bundle is opened, as a BundleFormatException that names the bundle's path, while asking
 * for an entry that does not exist fails only at the read.
 */
using System.IO.Compression;
using System.Text;
using Kurunoki.Engine.Assets.BundleFormat;

namespace Kurunoki.Content.Tests;

public sealed class BundleArchiveTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    private readonly TempDirectory temp = TestPaths.NewTemp();

    [Fact]
    public void WhatIsWrittenReadsBackTheSame()
    {
        var writer = new BundleWriter("resources_test");
        writer.AddPage(0, [1, 2, 3]);
        // Names outside ASCII must survive both the manifest and the zip, for sprites, clips and
        // text alike.
        writer.AddSprite(new SpriteRecord { Name = "ねこ", Page = 0, X = 2, Y = 4, W = 10, H = 20, PivotX = 0.25f, PivotY = 0, Ppu = 2, Border = [1, 2, 3, 4], Hit = [[0, 0], [1, 0], [0, 1]] });
        writer.AddClip("猫の鳴き声1", [9, 9], 22050, 1, 1, loop: false);
        writer.AddText("note", Encoding.UTF8.GetBytes("こんにちは"));
        var path = temp.Combine("resources_test");
        writer.Write(path);

        using var archive = BundleArchive.Open(path);

        var sprite = Assert.Single(archive.Manifest.Sprites);
        Assert.Equal(("ねこ", 2, 4, 10, 20, 0.25f), (sprite.Name, sprite.X, sprite.Y, sprite.W, sprite.H, sprite.PivotX));
        Assert.Equal([1f, 2f, 3f, 4f], sprite.Border);
        Assert.Equal(3, sprite.Hit!.Count);
        // These three bytes are no PNG, so the round trip also shows that page data is passed
        // through without being decoded.
        Assert.Equal([1, 2, 3], archive.ReadPage(0));
        var clip = Assert.Single(archive.Manifest.Clips);
        // The entry name comes from the manifest, which leaves the writer free to choose how it
        // names entries.
        Assert.Equal([9, 9], archive.ReadEntry(clip.Entry));
        Assert.Equal("こんにちは", Encoding.UTF8.GetString(archive.ReadEntry(archive.Manifest.Texts[0].Entry)));
        Assert.Equal(1, archive.Manifest.PageCount);
    }

    [Fact]
    public void AnEmptyBundleOpens()
    {
        var path = temp.Combine("empty");
        new BundleWriter("empty").Write(path);

        using var archive = BundleArchive.Open(path);

        Assert.Empty(archive.Manifest.Sprites);
        Assert.Equal(0, archive.Manifest.PageCount);
    }

    [Fact]
    public void AMissingFileNamesThePath()
    {
        // The folder is missing as well as the file. Assert.Throws wants the exact type, so a
        // plain file system exception would fail the test.
        var path = temp.Combine("nowhere", "resources");

        var error = Assert.Throws<BundleFormatException>(() => BundleArchive.Open(path));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Equal(path, error.BundlePath);
    }

    public static TheoryData<string> Corruptions => ["not-a-zip", "no-manifest", "bad-json", "missing-page", "missing-clip", "wrong-format", "repeated-name", "bad-border"];

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void ACorruptBundleNamesTheFile(string corruption)
    {
        var path = temp.Combine("bundle_" + corruption);
        if (corruption == "not-a-zip")
        {
            // Starts with the letters PK, as a real zip does, so a check of the first two bytes
            // alone would be fooled.
            File.WriteAllBytes(path, Encoding.ASCII.GetBytes("PK this is not really an archive"));
        }
        else
        {
            // The zip is completed only when it is disposed at the end of this block, which has to
            // happen before the bundle is opened below.
            using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
            // Each text breaks one rule: a sprite on page 1 when only page 0 exists, a clip whose
            // entry is absent, format 2 where 1 is expected, two texts of one name, or a border of
            // two numbers where four belong. The case "no-manifest" falls through to null, so no
            // manifest is written.
            var manifest = corruption switch
            {
                "bad-json" => "{ \"format\": 1, ",
                "missing-page" => "{\"format\": 1, \"name\": \"b\", \"sprites\": [{\"name\": \"a\", \"page\": 1, \"w\": 1, \"h\": 1}]}",
                "missing-clip" => "{\"format\": 1, \"name\": \"b\", \"clips\": [{\"name\": \"c\", \"entry\": \"clips/c.wav\", \"sampleRate\": 22050, \"samples\": 1}]}",
                "wrong-format" => "{\"format\": 2, \"name\": \"b\"}",
                "repeated-name" => "{\"format\": 1, \"name\": \"b\", \"texts\": [{\"name\": \"t\", \"entry\": \"texts/t.txt\"}, {\"name\": \"t\", \"entry\": \"texts/t.txt\"}]}",
                "bad-border" => "{\"format\": 1, \"name\": \"b\", \"sprites\": [{\"name\": \"a\", \"w\": 1, \"h\": 1, \"border\": [1, 2]}]}",
                _ => null,
            };
            if (manifest is not null)
            {
                // The writer is closed at the end of this block; a zip in create mode refuses a
                // new entry while another is still open.
                using var writer = new StreamWriter(zip.CreateEntry(BundleArchive.ManifestEntryName).Open());
                writer.Write(manifest);
            }

            // These entries are there so that the repeated name and the bad border are the only
            // faults in their cases.
            zip.CreateEntry("texts/t.txt");
            zip.CreateEntry("pages/0.png");
        }

        var error = Assert.Throws<BundleFormatException>(() => BundleArchive.Open(path));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnAbsentEntryIsAClearError()
    {
        var path = temp.Combine("b");
        new BundleWriter("b").Write(path);
        using var archive = BundleArchive.Open(path);

        // The bundle itself is valid and opens; the message must name the entry that was asked
        // for.
        var error = Assert.Throws<BundleFormatException>(() => archive.ReadEntry("clips/none.wav"));

        Assert.Contains("clips/none.wav", error.Message, StringComparison.Ordinal);
    }

    public void Dispose() => temp.Dispose();
}
