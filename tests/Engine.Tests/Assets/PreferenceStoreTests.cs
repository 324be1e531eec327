/*
 * Checks that int, float and string preferences survive saving and reopening, and how wrong kinds,
 * failed writes and damaged files are handled. Tests write through the static PreferenceStore or
 * through a PreferenceFile of their own, then open another PreferenceFile on the same folder, so
 * that what they read back comes from disk and not from memory. The static store writes to the
 * data folder of the TempWorld made for the test. A value set stays in memory until Save is called
 * or the world is told the game quits.
 */
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Engine.Tests.Assets;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempWorld world = new();

    public void Dispose() => world.Dispose();

    private string PrefsPath => Path.Combine(world.DataPath, PreferenceFile.FileName);

    [Fact]
    public void ValuesSurviveASaveAndAReopenWithTheirKinds()
    {
        PreferenceStore.SetInt("seMute", 1);
        PreferenceStore.SetInt("min", int.MinValue);
        PreferenceStore.SetFloat("volume", 0.1f);
        PreferenceStore.SetString("ng_list1", "にゃ\"\\\n\t");
        PreferenceStore.SetString("empty", "");
        PreferenceStore.SetInt("replaced", 3);
        // A key has one kind at a time: setting a string over the int 3 replaces it.
        PreferenceStore.SetString("replaced", "now a text");
        PreferenceStore.SetInt("deleted", 5);
        PreferenceStore.DeleteKey("deleted");
        Assert.True(PreferenceStore.Save());

        var reopened = new PreferenceFile(world.DataPath);

        Assert.Equal(1, reopened.GetInt("seMute"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal("にゃ\"\\\n\t", reopened.GetString("ng_list1"));
        Assert.True(reopened.HasKey("empty"));
        // A stored empty string is a value of its own, so the default is not used.
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal("now a text", reopened.GetString("replaced"));
        Assert.False(reopened.HasKey("deleted"));
    }

    [Theory]
    [InlineData("int", "GetFloat")]
    [InlineData("int", "GetString")]
    [InlineData("float", "GetInt")]
    [InlineData("string", "GetInt")]
    [InlineData("absent", "GetInt")]
    [InlineData("absent", "GetString")]
    public void AKeyOfAnotherKindOrNoKeyGivesTheDefault(string key, string getter)
    {
        var prefs = new PreferenceFile(world.DataPath);
        prefs.SetInt("int", 7);
        prefs.SetFloat("float", 2.5f);
        prefs.SetString("string", "x");

        object result = getter switch
        {
            "GetInt" => prefs.GetInt(key, -1),
            "GetFloat" => prefs.GetFloat(key, -1f),
            _ => prefs.GetString(key, "default"),
        };

        // The cast gives the whole switch the type object, so -1 stays a boxed int and -1f a boxed
        // float, matching how each getter's result was boxed above.
        Assert.Equal(getter switch { "GetInt" => -1, "GetFloat" => -1f, _ => (object)"default" }, result);
    }

    [Fact]
    public void NothingReachesDiskBeforeSaveAndASaveReplacesTheFileWhole()
    {
        PreferenceStore.SetInt("a", 1);
        Assert.False(File.Exists(PrefsPath));
        PreferenceStore.Save();
        var first = File.ReadAllText(PrefsPath);

        PreferenceStore.SetInt("a", 2);
        Assert.Equal(first, File.ReadAllText(PrefsPath));
        PreferenceStore.Save();

        Assert.Equal(2, new PreferenceFile(world.DataPath).GetInt("a"));
        // The folder holds the preference file alone, so a finished save leaves no temporary file
        // behind.
        Assert.Equal([PreferenceFile.FileName], Directory.GetFiles(world.DataPath).Select(Path.GetFileName));
    }

    [Fact]
    public void ALeftoverTemporaryFileFromACrashedWriteIsIgnored()
    {
        PreferenceStore.SetInt("a", 1);
        PreferenceStore.Save();
        File.WriteAllText(PrefsPath + ".tmp", "{ half writ");

        var reopened = new PreferenceFile(world.DataPath);
        Assert.Equal(1, reopened.GetInt("a"));
        // Saving again has to work with the leftover still in place, not just reading.
        reopened.SetInt("a", 2);
        Assert.True(reopened.Save());
        Assert.Equal(2, new PreferenceFile(world.DataPath).GetInt("a"));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndKeepsTheChangesForTheNextTry()
    {
        // A file where the folder should be makes every write fail.
        File.WriteAllText(Path.Combine(world.Root, "blocked"), "");
        var prefs = new PreferenceFile(Path.Combine(world.Root, "blocked"));
        prefs.SetInt("a", 1);

        Assert.False(prefs.Save());
        // The flag stays set after the failure, so a later Save still knows there is something to
        // write.
        Assert.True(prefs.HasUnsavedChanges);
        Assert.True(world.Logged(LogLevel.Error, "could not be saved"));
    }

    /// <summary>
    /// Each row is damaged differently: JSON cut short, a root that is not an object, a section
    /// that is not an object, values of the wrong type, and bytes that are not JSON. For ints, 1.5
    /// has a fraction and 99999999999 is above the 32-bit maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"a\": 1 ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"ints\": [1] }")]
    [InlineData("{ \"ints\": { \"a\": \"one\" } }")]
    [InlineData("{ \"ints\": { \"a\": 1.5 } }")]
    [InlineData("{ \"ints\": { \"a\": 99999999999 } }")]
    [InlineData("{ \"floats\": { \"a\": \"x\" } }")]
    [InlineData("{ \"strings\": { \"a\": 3 } }")]
    [InlineData("\u0000\u0001binary")]
    public void ACorruptFileIsKeptAsBadAndTheStoreStartsEmpty(string content)
    {
        // No save has run yet and TempWorld does not create the data folder, so it is made here
        // for the damaged file.
        Directory.CreateDirectory(world.DataPath);
        File.WriteAllText(PrefsPath, content);

        var prefs = new PreferenceFile(world.DataPath);

        Assert.False(prefs.HasKey("a"));
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".bad"));
        // The damaged text now exists only under the .bad name, which leaves the normal name free
        // for the save below.
        Assert.False(File.Exists(PrefsPath));
        Assert.True(world.Logged(LogLevel.Error, PrefsPath));
        prefs.SetInt("b", 1);
        Assert.True(prefs.Save());
        Assert.Equal(1, new PreferenceFile(world.DataPath).GetInt("b"));
    }

    [Fact]
    public void TheStoreIsSavedWhenTheGameQuits()
    {
        PreferenceStore.SetString("install", "1");

        // Save is not called here; the quit notice alone has to write the file.
        world.Host.World.NotifyQuit();

        Assert.Equal("1", new PreferenceFile(world.DataPath).GetString("install"));
    }

    [Fact]
    public void ANonFiniteFloatIsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => PreferenceStore.SetFloat("v", float.NaN));
        // The refusal must come before anything is stored, so the key does not exist afterwards.
        Assert.False(PreferenceStore.HasKey("v"));
    }
}
