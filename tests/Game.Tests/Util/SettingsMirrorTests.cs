/*
 * Tests how SysUtil keeps a setting in two places: the save store, under a "System." prefix, and
 * the preference store, under the bare key. Reads look in the save store first, fall back to the
 * preference and then to the caller's default; a value found only as a preference is copied into
 * the save store. Sets stay in memory until Save writes both stores. The database statement count
 * and the preference save count serve as the evidence of what was persisted and when.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;
using Kurunoki.Services;

namespace Kurunoki.Game.Tests.Util;

/// <summary>Settings live in the save store and the preference store; the save store wins.</summary>
public sealed class SettingsMirrorTests : IDisposable
{
    private readonly UtilWorld world = new();
    private readonly MemoryPreferenceStore preferences = new();

    public SettingsMirrorTests() => GameServices.Preferences = preferences;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A saved 0 is a real value and beats the preference 1. With only the preference, 1 is
    /// returned and copied over. With neither, the default 7 is returned but not stored, so the
    /// last column stays null.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(null, 1, 1, 1)]
    [InlineData(null, null, 7, null)]
    [InlineData(2, null, 2, 2)]
    public void The_save_store_wins_and_a_preference_alone_moves_into_it(int? saved, int? preference, int expected, int? savedAfter)
    {
        if (saved is { } s)
        {
            world.Store.data["System.install"] = s;
        }
        if (preference is { } p)
        {
            preferences.SetInt("install", p);
        }
        // Taken before the read and compared after it, to show that even a read that copies a
        // preference across writes nothing to the database.
        var statements = world.Database.StatementCount;

        Assert.Equal(expected, SysUtil.GetInt("install", 7));

        // An absent key leaves null in the out value, so one comparison covers both "not stored"
        // and the stored number.
        world.Store.data.TryGetValue("System.install", out var after);
        Assert.Equal(savedAfter, (int?)after);
        Assert.Equal(statements, world.Database.StatementCount);
    }

    [Fact]
    public void Set_then_get_before_any_save_and_only_save_persists()
    {
        SysUtil.SetInt("install", 1);
        SysUtil.SetString("active_label", "2024-05-06");

        Assert.Equal(1, SysUtil.GetInt("install", 0));
        Assert.Equal("2024-05-06", SysUtil.GetString("active_label", ""));
        Assert.Equal(0, world.Database.StatementCount);
        Assert.Equal(0, preferences.SaveCount);

        // Save is the first point at which anything is persisted: one preference save, and two
        // database statements for the two values set above.
        SysUtil.Save();

        Assert.Equal(1, preferences.SaveCount);
        Assert.Equal(2, world.Database.StatementCount);
        Assert.True(SysUtil.HasKey("install"));
    }

    [Fact]
    public void An_empty_saved_text_is_returned_and_a_wrong_kind_is_an_invalid_cast()
    {
        world.Store.data["System.install_date_label"] = "";
        preferences.SetString("install_date_label", "2020-01-01");
        // A text in place of a number is not parsed, not even "1": the integer read throws instead
        // of falling back to the default.
        world.Store.data["System.install"] = "1";

        Assert.Equal("", SysUtil.GetString("install_date_label", "d"));
        Assert.Throws<InvalidCastException>(() => SysUtil.GetInt("install", 0));
        Assert.Equal("", SysUtil.GetString("nothing", ""));
    }

    /// <summary>
    /// A key that exists with a null value must act like a missing key. In the first row the
    /// default 7 comes back and the entry stays null; in the second the preferences 4 and "p" are
    /// returned and replace the nulls.
    /// </summary>
    [Theory]
    [InlineData(null, 7, "", null, "")]
    [InlineData(4, 4, "p", 4, "p")]
    public void A_saved_setting_without_a_value_counts_as_absent(int? preferenceInt, int expectedInt, string? preferenceText, int? savedInt, string savedText)
    {
        world.Store.data["System.install"] = null;
        world.Store.data["System.active_label"] = null;
        if (preferenceInt is { } p)
        {
            preferences.SetInt("install", p);
        }
        if (preferenceText is { Length: > 0 } t)
        {
            preferences.SetString("active_label", t);
        }

        Assert.Equal(expectedInt, SysUtil.GetInt("install", 7));
        Assert.Equal(savedText, SysUtil.GetString("active_label", ""));

        Assert.Equal(savedInt, (int?)world.Store.data["System.install"]);
        Assert.Equal(preferenceText is { Length: > 0 } ? savedText : null, world.Store.data["System.active_label"]);
    }

    [Fact]
    public void A_preference_file_that_cannot_be_written_is_logged_and_the_save_store_is_flushed_all_the_same()
    {
        GameServices.Preferences = new EnginePreferenceStore();
        // A folder where the preference file writes its new copy: the desktop file cannot be written.
        Directory.CreateDirectory(Path.Combine(world.DataPath, "prefs.json.tmp"));
        SysUtil.SetInt("install", 1);
        SysUtil.SetString("install_date_label", "2024-05-06");

        SysUtil.Save();

        Assert.True(world.Logged(LogLevel.Error, "[SysUtil]: Save() @ The preference file could not be saved."));
        // Emptying the in-memory data and loading again proves that the values reached the
        // database, although the preference file failed in the same Save.
        world.Store.data.Clear();
        world.Store.load();
        Assert.Equal(1, world.Store.data["System.install"]);
        Assert.Equal("2024-05-06", world.Store.data["System.install_date_label"]);
    }

    /// <summary>
    /// The IOException from the preference store must not escape SetInt. It is logged with its
    /// message, and the save store still holds the 1.
    /// </summary>
    [Fact]
    public void A_failing_preference_store_is_logged_and_the_save_store_keeps_the_value()
    {
        GameServices.Preferences = new FailingPreferences();

        SysUtil.SetInt("install", 1);

        Assert.Equal(1, world.Store.data["System.install"]);
        Assert.True(world.Logged(LogLevel.Error, "[SysUtil]: disk full"));
    }

    /// <summary>
    /// The first call makes 32 lowercase hex digits and writes them with one statement, without
    /// waiting for Save. The second returns the same text and writes nothing.
    /// </summary>
    [Fact]
    public void The_install_identifier_is_made_once_and_flushed_at_once()
    {
        world.Store.data["System.GUID"] = "";

        var guid = SysUtil.GetGuid();
        var statements = world.Database.StatementCount;
        var again = SysUtil.GetGuid();

        Assert.Matches("^[0-9a-f]{32}$", guid);
        Assert.Equal(guid, again);
        Assert.Equal(1, statements);
        Assert.Equal(statements, world.Database.StatementCount);
        // A stored value that is not a text is not accepted as an identifier, so a different one
        // is made.
        world.Store.data["System.GUID"] = 5;
        Assert.NotEqual(guid, SysUtil.GetGuid());
    }

    /// <summary>
    /// Removal goes by an exact list of keys, not by the prefix: "System.Other" survives. The
    /// preferences of the listed settings go too, while "seMute" stays.
    /// </summary>
    [Fact]
    public void Remove_all_keys_takes_only_the_system_keys_and_persists_nothing()
    {
        string[] removed = ["System.install", "System.install_date_label", "System.active_label", "System.GUID", "System.Vibration",
            "System.EventUserKubun", "System.SendWaitingEvents", "System.SentUniqueEvents", "System.SentUniqueStageEvents", "System.AgreedTerms"];
        foreach (var key in removed)
        {
            world.Store.data[key] = 1;
        }
        world.Store.data["lastStageNo"] = 3;
        world.Store.data["System.Other"] = 1;
        world.Store.data["AppServer.MLUserId"] = "u";
        foreach (var key in new[] { "install", "install_date_label", "active_label", "seMute" })
        {
            preferences.SetInt(key, 1);
        }

        SysUtil.RemoveAllKey();

        // Ordinal order puts capitals before small letters, which is why "lastStageNo" comes last.
        Assert.Equal(["AppServer.MLUserId", "System.Other", "lastStageNo"], world.Store.data.Keys.Order(StringComparer.Ordinal));
        Assert.True(preferences.HasKey("seMute"));
        Assert.False(preferences.HasKey("install"));
        Assert.Equal(0, world.Database.StatementCount);
        Assert.Equal(0, preferences.SaveCount);
        // With the key gone from both stores, the read ends at the default instead of bringing the
        // old preference back.
        Assert.Equal(0, SysUtil.GetInt("install", 0));
    }

    /// <summary>
    /// Throws only when a value is set. Reads act as an empty store, and deleting and saving do
    /// nothing.
    /// </summary>
    private sealed class FailingPreferences : IPreferenceStore
    {
        public void SetInt(string key, int value) => throw new IOException("disk full");

        public void SetString(string key, string value) => throw new IOException("disk full");

        public int GetInt(string key, int defaultValue = 0) => defaultValue;

        public string GetString(string key, string defaultValue = "") => defaultValue;

        public bool HasKey(string key) => false;

        public void DeleteKey(string key)
        {
        }

        public void Save()
        {
        }
    }
}
