using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Tests.Util;

namespace Kurunoki.Game.Tests.SaveStore;

/// <summary>A save file SQLite cannot read is moved aside, kept whole, and a fresh store opens that plays and saves.</summary>
public sealed class DamagedSaveFileTests : IDisposable
{
    private readonly UtilWorld world = new();
    private readonly SaveFile file = new("kurunoki-damaged-");

    public DamagedSaveFileTests() => MySqlLiteManager.mysqls.Clear();

    public void Dispose()
    {
        SQLiteManager.UtcNow = static () => DateTime.UtcNow;
        MySqlLiteManager.CloseAllDB();
        file.Dispose();
        world.Dispose();
    }

    public static TheoryData<string> Damages() => new() { "random bytes", "a damaged table page" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_and_a_fresh_store_plays_and_saves(string damage)
    {
        var damaged = Damage(damage);

        var store = Open();
        store.data["a"] = 1;
        store.flush();

        var aside = Assert.Single(Directory.GetFiles(file.Folder, "save.db.corrupt-*"));
        Assert.Matches(@"save\.db\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal(("1", "PI"), file.Rows()["a"]);
        Assert.True(world.Lines.Lines.Any(l => l.Level == LogLevel.Error
            && l.Message.Contains(file.DatabasePath, StringComparison.Ordinal) && l.Message.Contains(aside, StringComparison.Ordinal)), damage);

        MySqlLiteManager.CloseAllDB();
        Assert.Equal(1, Open().data["a"]);
        Assert.Single(Directory.GetFiles(file.Folder, "save.db.corrupt-*"));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_a_name_of_its_own_and_a_companion_goes_with_its_file()
    {
        SQLiteManager.UtcNow = static () => new DateTime(2026, 12, 27, 18, 30, 0, DateTimeKind.Utc);
        var aside = file.DatabasePath + ".corrupt-20261227T183000Z";
        var first = Damage("random bytes");
        // SQLite itself settles a leftover journal or write-ahead log while it tries the file; a shared-memory
        // file it leaves, and that goes aside with its file.
        File.WriteAllBytes(file.DatabasePath + "-shm", [1, 2, 3]);
        Open();
        MySqlLiteManager.CloseAllDB();
        var second = Damage("random bytes");
        second[0] ^= 0xFF;
        File.WriteAllBytes(file.DatabasePath, second);

        Open().flush();

        Assert.Equal(first, File.ReadAllBytes(aside));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(aside + "-shm"));
        Assert.Equal(second, File.ReadAllBytes(aside + "-2"));
        Assert.False(File.Exists(file.DatabasePath + "-shm"));
    }

    private MySQL Open()
    {
        var holder = new GameObject("SQLManager") { Tag = SQLiteManager.DefaultTag };
        var manager = holder.AddComponent<SQLiteManager>();
        manager.basePath = file.Folder;
        manager.workingName = "save.db";
        var store = MySqlLiteManager.getLocal(SQLiteManager.DefaultTag, "game_kurunoki", false);
        holder.Tag = "Untagged";
        return Assert.IsType<MySQL>(store);
    }

    /// <summary>Writes a damaged save file and gives its bytes: bytes that are no database at all, or a real save
    /// file whose table page was overwritten, which SQLite reports as malformed when the rows are read.</summary>
    private byte[] Damage(string damage)
    {
        var random = new Random(9);
        byte[] bytes;
        if (damage == "random bytes")
        {
            bytes = new byte[4096];
            random.NextBytes(bytes);
        }
        else
        {
            file.Sql("CREATE TABLE " + SaveFile.Table + "(key  TEXT NOT NULL, value  TEXT, type  TEXT, PRIMARY KEY (key ASC))");
            file.Sql("INSERT INTO " + SaveFile.Table + " VALUES ('lastStageNo', '3', 'PI')");
            bytes = File.ReadAllBytes(file.DatabasePath);
            var pageSize = (bytes[16] << 8) | bytes[17];
            random.NextBytes(bytes.AsSpan(pageSize));
        }
        File.WriteAllBytes(file.DatabasePath, bytes);
        return bytes;
    }
}
