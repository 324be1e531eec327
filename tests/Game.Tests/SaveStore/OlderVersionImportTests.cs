/*
 * Runs the import that a MySQL store performs when its table does not yet exist in the save file.
 * The constructor builds an app folder, points GameServices.AndroidFiles at its files subfolder
 * and creates the older version's folder beside that. Tests put an AMF file, an SQLite database or
 * both there, then call fixture.Open for the first start and fixture.Reopen for the next.
 * MySQL.sharedObjects is static and holds the AMF values read in this run: Open keeps it, while
 * Reopen and disposal set it to null. EngineLog.Sink is also process-wide, so tests that replace
 * it put the previous sink back.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.Tests.SaveStore;

/// <summary>The one-time copy of the older version's database or AMF file when the table is first created.</summary>
public sealed class OlderVersionImportTests : IDisposable
{
    private readonly StoreFixture fixture = new();
    /// <summary>
    /// File names are appended to this without a separator, so it works as a prefix only because
    /// MySQL.OlderFolder supplies the separators itself.
    /// </summary>
    private readonly string older;

    public OlderVersionImportTests()
    {
        var files = Path.Combine(fixture.Folder, "app", "files");
        Directory.CreateDirectory(files);
        older = Path.Combine(fixture.Folder, "app") + MySQL.OlderFolder;
        Directory.CreateDirectory(older);
        // StoreFixture's constructor calls GameServices.Reset, so this assignment has to follow
        // it; field initialisers run before this body.
        GameServices.AndroidFiles = new FixedFiles(files);
    }

    /// <summary>
    /// The fixture closes its connections, deletes the folder with the older files in it, and
    /// resets sharedObjects and GameServices.
    /// </summary>
    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Older_database_rows_are_copied_once_and_win_over_the_amf_file()
    {
        // Both sources hold "name": "x" here and "cafe" in the AMF file, so the value that arrives
        // shows which one was used.
        WriteOlderDatabase(StoreFixture.Table, ("lastStageNo", "3", "PI"), ("name", "x", "PS"), ("vib", "True", "PB"));
        File.WriteAllBytes(older + "game_kurunoki_prim", PrimFile());

        var store = fixture.Open();

        // Three entries mean the sources are not merged: "stage" and "a" exist only in the AMF
        // file and are absent.
        Assert.Equal(3, store.data.Count);
        Assert.Equal(3, store.data["lastStageNo"]);
        Assert.Equal("x", store.data["name"]);
        Assert.Equal(true, store.data["vib"]);
        // Holds only for a count of exactly 3, one statement for each copied row.
        Assert.Equal(0, fixture.Connection!.StatementCount - 3);

        // The older database gains a fourth row, but the save table now exists, so the second
        // start neither imports it nor runs a counted statement on its new connection.
        WriteOlderDatabase(StoreFixture.Table, ("late", "1", "PI"));
        var second = fixture.Reopen();
        Assert.False(second.data.ContainsKey("late"));
        Assert.Equal(0, fixture.Connection!.StatementCount);
    }

    [Fact]
    public void An_older_database_without_the_table_gives_an_empty_store()
    {
        // The database file opens normally but lacks the store's table; that counts as nothing to
        // import, and dataLast must still be set because flush compares against it.
        WriteOlderDatabase("other_table", ("a", "1", "PI"));

        var store = fixture.Open();

        Assert.Empty(store.data);
        Assert.NotNull(store.dataLast);
    }

    [Fact]
    public void The_older_database_is_opened_read_only_and_left_unchanged()
    {
        WriteOlderDatabase(StoreFixture.Table, ("a", "1", "PI"));
        var before = File.ReadAllBytes(older + MySQL.OlderDatabase);
        // The attribute is set after the snapshot, so an import that asks for write access can
        // fail here instead of passing unnoticed.
        File.SetAttributes(older + MySQL.OlderDatabase, FileAttributes.ReadOnly);

        fixture.Open();

        Assert.Equal(before, File.ReadAllBytes(older + MySQL.OlderDatabase));
        // SQLite puts its rollback journal beside the database under this suffix, so a leftover
        // one would betray a write.
        Assert.False(File.Exists(older + MySQL.OlderDatabase + "-journal"));
    }

    [Fact]
    public void The_amf_file_becomes_the_stores_data_and_is_flushed_into_the_table()
    {
        File.WriteAllBytes(older + "game_kurunoki_prim", PrimFile());

        fixture.Open();
        var rows = fixture.Rows();

        // An AMF double becomes a PD row even when it is whole, and the dense array becomes a
        // dictionary keyed by index, "0" for x and "1" for y.
        Assert.Equal(("3", "PD"), rows["stage"]);
        Assert.Equal(("cafe", "PS"), rows["name"]);
        Assert.Equal(("&key1=0&value=x\n&key1=1&value=y\n", "A"), rows["a"]);
        // The file now says 9, yet the reopened store must still give 3, because the table exists
        // and the file is not consulted.
        File.WriteAllBytes(older + "game_kurunoki_prim", new AmfBytes().DynamicObject().Member("stage").Double(9).End().ToArray());
        var next = fixture.Reopen();
        Assert.Equal(3d, next.data["stage"]);
        // Reopen cleared the static and nothing filled it again, which shows that no AMF file was
        // read on the second start.
        Assert.Null(MySQL.sharedObjects);
    }

    /// <summary>
    /// Each case pairs a label with the file's bytes. Reference 0 is the first object in the AMF
    /// reference table, here the outer object itself, so following it would never end. The repeated
    /// member is well-formed AMF but is refused too, rather than letting 2 replace 1.
    /// </summary>
    public static TheoryData<string, byte[]> BadPrimFiles() => new()
    {
        { "no object", [] },
        { "not AMF", [0xFF, 0xFE, 0x00] },
        { "an object that contains itself", new AmfBytes().DynamicObject().Member("me").ObjectReference(0).End().ToArray() },
        { "a repeated member name", new AmfBytes().DynamicObject().Member("a").Int(1).Member("a").Int(2).End().ToArray() },
    };

    [Theory]
    [MemberData(nameof(BadPrimFiles))]
    public void An_unreadable_amf_file_leaves_an_empty_store_and_start_up_goes_on(string label, byte[] content)
    {
        File.WriteAllBytes(older + "game_kurunoki_prim", content);

        var store = fixture.Open();

        Assert.Empty(store.data);
        Assert.Empty(fixture.Rows());
        // The dictionary exists because the folder was scanned, but the refused file left no entry
        // under the table's name.
        Assert.False(MySQL.sharedObjects!.ContainsKey(StoreFixture.Table), label);
    }

    /// <summary>
    /// The decoy names also end in "_prim" and hold valid content, so only ".db-journal" and ".sol"
    /// inside the names can exclude them.
    /// </summary>
    [Fact]
    public void Database_journals_and_sol_files_are_never_read()
    {
        File.WriteAllBytes(older + "game_kurunoki_prim", PrimFile());
        File.WriteAllBytes(older + "kurunokiDB.db-journal-x_prim", PrimFile());
        File.WriteAllBytes(older + "other.sol_prim", PrimFile());
        var sink = new MemoryLogSink();
        var previous = EngineLog.Sink;
        EngineLog.Sink = sink;
        EngineLog.Enabled = true;
        try
        {
            fixture.Open(debug: true);
        }
        finally
        {
            EngineLog.Sink = previous;
            EngineLog.Enabled = false;
        }

        // The key is the table name, not the file name: game_kurunoki_prim is stored under
        // etc_data_game_kurunoki.
        Assert.Equal([StoreFixture.Table], MySQL.sharedObjects!.Keys);
        Assert.Single(sink.Lines, l => l.Message == "コンバート完了");
    }

    [Fact]
    public void Without_a_files_folder_the_store_opens_without_importing()
    {
        File.WriteAllBytes(older + "game_kurunoki_prim", PrimFile());
        // Replaces the path set by the constructor with an empty one; the AMF file stays in place
        // to show that the import stops before looking for it.
        GameServices.AndroidFiles = new FixedFiles("");

        var store = fixture.Open();

        Assert.Empty(store.data);
        Assert.Null(MySQL.sharedObjects);
    }

    [Fact]
    public void A_failing_import_is_logged_and_the_store_opens_consistent()
    {
        File.WriteAllBytes(older + "game_kurunoki_prim", PrimFile());
        // Values already read this run, one of which the encoding refuses: the import's flush fails.
        MySQL.sharedObjects = new() { [StoreFixture.Table] = new() { ["ok"] = 1, ["bad"] = new List<List<List<int>>> { new() { new() { 1 } } } } };
        var sink = new MemoryLogSink();
        var previous = EngineLog.Sink;
        EngineLog.Sink = sink;
        try
        {
            // Open, unlike Reopen, keeps the prepared sharedObjects, so the import takes those
            // values instead of reading the file.
            var store = fixture.Open();

            Assert.Empty(store.data);
            Assert.Empty(store.dataLast!);
            // "ok" could have been written by itself, so an empty table shows that the failed
            // import leaves no partial rows. The query succeeding shows that the table was still
            // created.
            Assert.Empty(fixture.Rows());
            Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error);
            // With data and dataLast both empty, a later change is seen as new and flushed as
            // usual.
            store.data["later"] = 2;
            store.flush();
            Assert.Equal(("2", "PI"), fixture.Rows()["later"]);
        }
        finally
        {
            EngineLog.Sink = previous;
        }
    }

    [Theory]
    [InlineData("amf file")]
    [InlineData("older database")]
    public void A_failed_import_is_tried_again_at_the_next_start_and_the_older_values_win(string second)
    {
        File.WriteAllBytes(older + "game_kurunoki_prim", PrimFile());
        // The first start's import fails: the values read this run hold one the encoding refuses.
        MySQL.sharedObjects = new() { [StoreFixture.Table] = new() { ["stage"] = 3d, ["bad"] = new List<List<List<int>>> { new() { new() { 1 } } } } };
        var first = fixture.Open();
        Assert.Empty(first.data);
        // Play goes on after the failure, so the table already holds three newer rows when the
        // import is tried again.
        first.data["stage"] = 1d;
        first.data["lastStageNo"] = 1;
        first.data["played"] = 5;
        first.flush();
        if (second == "older database")
        {
            WriteOlderDatabase(StoreFixture.Table, ("lastStageNo", "3", "PI"), ("name", "x", "PS"));
        }

        // Clears the values that could not be encoded, so this start reads the older files afresh.
        var next = fixture.Reopen();

        // Imported keys replace those played since, and other keys survive. With the database,
        // lastStageNo goes from 1 to 3 while stage stays 1, as the AMF file is then ignored; with
        // the AMF file, stage goes from 1 to 3 while lastStageNo stays 1.
        var expected = second == "older database"
            ? new Dictionary<string, object?> { ["stage"] = 1d, ["lastStageNo"] = 3, ["played"] = 5, ["name"] = "x" }
            : new Dictionary<string, object?> { ["stage"] = 3d, ["lastStageNo"] = 1, ["played"] = 5, ["name"] = "cafe", ["a"] = new Dictionary<string, object?> { ["0"] = "x", ["1"] = "y" } };
        Assert.Equal(expected, next.data);
        Assert.Equal(expected.Count, fixture.Rows().Count);

        // Both sources change after the successful retry, and neither change may arrive: success
        // ends the retries.
        File.WriteAllBytes(older + "game_kurunoki_prim", new AmfBytes().DynamicObject().Member("stage").Double(9).End().ToArray());
        WriteOlderDatabase(StoreFixture.Table, ("late", "1", "PI"));
        var third = fixture.Reopen();
        Assert.Equal(expected, third.data);
        Assert.Equal(0, fixture.Connection!.StatementCount);
    }

    private static byte[] PrimFile() => new AmfBytes().DynamicObject()
        .Member("stage").Double(3)
        .Member("name").Str("cafe")
        .Member("a").DenseArray(2).Str("x").Str("y")
        .End().ToArray();

    /// <summary>
    /// Creates the database on first use and adds to it on later calls; repeating a key fails on
    /// the primary key. The table name is concatenated because SQLite cannot bind identifiers.
    /// Pooling is off so that disposal releases the file, which tests then read, mark read-only or
    /// delete.
    /// </summary>
    private void WriteOlderDatabase(string table, params (string Key, string Value, string Type)[] rows)
    {
        using var connection = new SqliteConnection("Data Source=" + older + MySQL.OlderDatabase + ";Pooling=False");
        connection.Open();
        using var create = connection.CreateCommand();
        create.CommandText = "CREATE TABLE IF NOT EXISTS " + table + " (key TEXT NOT NULL, value TEXT, type TEXT, PRIMARY KEY (key))";
        create.ExecuteNonQuery();
        foreach (var (key, value, type) in rows)
        {
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO " + table + " VALUES (?1, ?2, ?3)";
            insert.Parameters.AddWithValue("?1", key);
            insert.Parameters.AddWithValue("?2", value);
            insert.Parameters.AddWithValue("?3", type);
            insert.ExecuteNonQuery();
        }
    }

    private sealed class FixedFiles(string path) : IAndroidFiles
    {
        public string GetFileDir() => path;
    }
}
