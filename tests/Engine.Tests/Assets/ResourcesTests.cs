/*
 * Checks how Resources finds text files under the world's resources folder, by folder with LoadAll
 * and by path without extension with Load. Write puts the files on disk, creating folders as
 * needed.
 */
using System.Text;
using Kurunoki.Engine.Assets;

namespace Kurunoki.Engine.Tests.Assets;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempWorld world = new();

    public void Dispose() => world.Dispose();

    private void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(world.ResourcesPath, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    [Fact]
    public void AFolderGivesItsTextFilesInOrdinalOrderWithoutByteOrderMarks()
    {
        Write("TEXT/StageData.txt", [.. Encoding.UTF8.GetPreamble(), .. "ステージ\t1"u8.ToArray()]);
        Write("TEXT/HintData.txt", "hint"u8.ToArray());
        Write("TEXT/hintData.txt", "lower"u8.ToArray());
        Write("TEXT/notes.md", "not a text asset"u8.ToArray());
        Write("TEXT/Sub/Deep.txt", "not in the folder itself"u8.ToArray());

        var assets = Resources.LoadAll<TextAsset>("TEXT");

        // Ordinal order compares character codes, so the capitals H and S both come before the
        // small h.
        Assert.Equal(["HintData", "StageData", "hintData"], assets.Select(a => a.Name));
        Assert.Equal("ステージ\t1", assets[1].Text);
        // Text drops the byte order mark but Bytes keeps it: 3 bytes for the mark plus 14 for the
        // text make 17.
        Assert.Equal(3 + Encoding.UTF8.GetByteCount("ステージ\t1"), assets[1].Bytes.Length);
    }

    [Fact]
    public void AMissingFolderIsEmptyAndAMissingFileIsNull()
    {
        Assert.Empty(Resources.LoadAll<TextAsset>("CSV"));
        Assert.Null(Resources.Load<TextAsset>("TEXT/StageData"));

        // The folder was missing a moment ago, so this also shows that the earlier miss is not
        // remembered.
        Write("CSV/Sample.txt", "a,b"u8.ToArray());
        Assert.Equal("a,b", Resources.Load<TextAsset>("CSV/Sample")!.Text);
    }
}
