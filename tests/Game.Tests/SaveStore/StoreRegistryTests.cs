/*
 * Covers how save stores are found and shared, together with the text loaders, the older-file
 * reader and the dynamic record that sit beside them. MySqlLiteManager.getLocal first looks in its
 * static mysqls registry by store name; only on a miss does it find the tagged object, take its
 * SQLiteManager and open the database file. Because that registry outlives a test, it is emptied
 * before each one and its databases are closed afterwards. UtilWorld supplies the data folder, the
 * frame host and the captured log.
 */
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Tests.Util;

namespace Kurunoki.Game.Tests.SaveStore;

/// <summary>Finding the SQL manager by its tag, the registry of stores and the master-text loaders over text assets.</summary>
public sealed class StoreRegistryTests : IDisposable
{
    private readonly UtilWorld world = new();

    /// <summary>
    /// A store left by an earlier test would be returned by name and hide the opening under test.
    /// </summary>
    public StoreRegistryTests() => MySqlLiteManager.mysqls.Clear();

    public void Dispose()
    {
        // Connections are closed before the world that provides their data folder goes away.
        MySqlLiteManager.CloseAllDB();
        world.Dispose();
    }

    /// <summary>
    /// The tag leads getLocal to the object and the component gives it the database path, so a
    /// successful first opening needs both.
    /// </summary>
    private static SQLiteManager TaggedManager()
    {
        var holder = new GameObject("SQLManager") { Tag = SQLiteManager.DefaultTag };
        return holder.AddComponent<SQLiteManager>();
    }

    [Fact]
    public void A_store_is_opened_once_per_name_in_the_data_folder()
    {
        var manager = TaggedManager();

        var store = MySqlLiteManager.getLocal("SQLManager", "game_kurunoki", false)!;
        var again = MySqlLiteManager.getLocal("SQLManager", "game_kurunoki", true);

        // The second call asks for debug mode but gets the existing store, whose mode stays as
        // first opened.
        Assert.Same(store, again);
        // The store's name is its table name: the requested name with "etc_data_" in front.
        Assert.Equal("etc_data_game_kurunoki", store.name);
        Assert.False(store.debuging);
        Assert.Equal(Path.Combine(world.DataPath, "kurunoki_save.db"), MySqlLiteManager.GetDBFilePath("SQLManager"));
        Assert.True(File.Exists(manager.DatabasePath));
        store.data["a"] = 1;
        store.flush();
        Assert.NotEmpty(MySqlLiteManager.ReadDBFile());
    }

    /// <summary>
    /// The name is looked up before the tag, so even a tag that no object carries gives the open
    /// store. The debug argument has no effect on it either.
    /// </summary>
    [Theory]
    [InlineData("SQLManager", false)]
    [InlineData("SQLManager", true)]
    [InlineData("NoSuchTag", false)]
    public void A_store_already_open_is_given_whatever_the_tag_and_debug_mode(string tag, bool debug)
    {
        var manager = TaggedManager();
        var store = MySqlLiteManager.getLocal("SQLManager", "game_kurunoki", false)!;
        // The scene that held the manager is gone: no object carries the tag any more.
        manager.GameObject.Tag = "Untagged";

        Assert.Same(store, MySqlLiteManager.getLocal(tag, "game_kurunoki", debug));
        Assert.False(store.debuging);
    }

    [Fact]
    public void Without_the_component_a_warning_and_none_and_without_the_tag_a_set_up_error()
    {
        // No object has the tag yet, which throws; below, an object with the tag but no component
        // gives only a warning and null. Neither outcome may leave an entry in the registry.
        Assert.Throws<InvalidOperationException>(() => MySqlLiteManager.getLocal("SQLManager", "game_kurunoki", false));

        _ = new GameObject("bare") { Tag = SQLiteManager.DefaultTag };
        Assert.Null(MySqlLiteManager.getLocal("SQLManager", "game_kurunoki", false));
        Assert.True(world.Logged(LogLevel.Warning, "SQLManager"));
        Assert.Empty(MySqlLiteManager.mysqls);
    }

    /// <summary>
    /// The name becomes part of a table name in SQL, where it cannot be a bound parameter. A
    /// semicolon, a space and non-ASCII letters are each enough for refusal.
    /// </summary>
    [Theory]
    [InlineData("game; DROP TABLE x")]
    [InlineData("a b")]
    [InlineData("名前")]
    public void A_store_name_that_is_not_a_plain_identifier_is_refused(string storeName)
    {
        TaggedManager();
        Assert.Throws<ArgumentException>(() => MySqlLiteManager.getLocal("SQLManager", storeName, false));
    }

    [Fact]
    public void A_base_path_override_and_the_packaged_name_place_the_file()
    {
        var manager = TaggedManager();
        manager.basePath = "saves";
        manager.useWorkingName = false;

        // A relative base path is placed under the data folder, while the full path set next
        // replaces it. DatabasePath follows the change at once, so it is worked out on each read.
        // Turning useWorkingName off gives kurunoki.bytes in place of kurunoki_save.db.
        Assert.Equal(Path.Combine(world.DataPath, "saves", "kurunoki.bytes"), manager.DatabasePath);
        manager.basePath = world.Root;
        Assert.Equal(Path.Combine(world.Root, "kurunoki.bytes"), manager.DatabasePath);
    }

    [Fact]
    public void Master_texts_are_kept_by_asset_name_and_a_later_asset_wins()
    {
        // The first list is split at commas into csvDic and the second at tabs into textDic.
        // HintData occurs twice to show that the later asset replaces the earlier one.
        var loader = new TextLoader(
            [new TextAsset("Sample", "a,b\n")],
            [new TextAsset("StageData", "SAVE_NO\tTAG\tNAME\n1\tcafe\tカフェ\n"), new TextAsset("HintData", "x"), new TextAsset("HintData", "TAG\tNO\tTXT\n")]);

        // Row 0 is the header, so index 1 is the first data row.
        Assert.Equal(["1", "cafe", "カフェ"], loader.textDic["StageData"][1]);
        Assert.Equal(["TAG", "NO", "TXT"], Assert.Single(loader.textDic["HintData"]));
        Assert.Equal(["a", "b"], Assert.Single(loader.csvDic["Sample"]));
        // With ";" as separator the comma is ordinary text, leaving one cell, "a,b".
        Assert.Equal(["a,b"], Assert.Single(loader.loadCSVData("Sample", ";")));
        Assert.Throws<KeyNotFoundException>(() => loader.loadCSVData("None", ","));
        Assert.True(world.Logged(LogLevel.Debug, "/TEXT/StageDataをロード"));
        Assert.True(world.Logged(LogLevel.Debug, "/CVS/Sampleをロード"));

        // TextLoader2 honours quotes, so the comma inside them does not split the cell.
        var quoted = new TextLoader2([new TextAsset("SampleCsv", "1,\"a,b\"\n")], []);
        Assert.Equal(["1", "a,b"], quoted.CSVs["SampleCsv"][0]);
    }

    [Fact]
    public void A_second_older_file_reader_removes_itself_and_the_first_is_ready()
    {
        var first = SharedObjectManager.Instance;
        var second = new GameObject("copy").AddComponent<SharedObjectManager>();
        // The duplicate is checked after a frame has run, which gives it the chance to remove
        // itself.
        world.Host.RunFrames(1);

        Assert.True(first.isReady);
        Assert.False(second.IsAlive());
        Assert.Empty(first.sharedObjects);
    }

    [Fact]
    public void The_dynamic_record_reads_members_by_name_and_copies_deeply()
    {
        dynamic record = MyDynamicObject.Create();
        record.stage = 3;
        Assert.Equal(3, (int)record.stage);
        // A member that was never set reads as null instead of throwing.
        Assert.Null(record.missing);

        var typed = (MyDynamicObject)record;
        var source = new Dictionary<string, object?> { ["list"] = new List<int> { 1 } };
        typed.copyParams(source);
        ((List<int>)source["list"]!).Add(2);
        Assert.Equal([1], (List<int>)typed["list"]!);
        // The result tells whether the member existed, so the second deletion gives false.
        Assert.True(typed.deleteMember("list"));
        Assert.False(typed.deleteMember("list"));
    }
}
