using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Util;

public static partial class SysUtil
{
    private const string Prefix = "System.";

    private static readonly string[] PreferenceKeys = ["install", "install_date_label", "active_label"];

    private static readonly string[] SystemKeys =
    [
        "System.install", "System.install_date_label", "System.active_label", "System.GUID", "System.Vibration",
        "System.EventUserKubun", "System.SendWaitingEvents", "System.SentUniqueEvents", "System.SentUniqueStageEvents", "System.AgreedTerms",
    ];

    /// <summary>Puts the value into the save store (not flushed) and the preference store (not saved);
    /// a failure of the preference store is logged and the save-store value stays.</summary>
    public static void SetInt(string key, int value)
    {
        GameStore.Required.data[Prefix + key] = value;
        try
        {
            GameServices.Preferences.SetInt(key, value);
        }
        catch (Exception e)
        {
            EngineLog.Error(LOG_TAG + e.Message);
        }
    }

    public static void SetString(string key, string value)
    {
        GameStore.Required.data[Prefix + key] = value;
        try
        {
            GameServices.Preferences.SetString(key, value);
        }
        catch (Exception e)
        {
            EngineLog.Error(LOG_TAG + e.Message);
        }
    }

    /// <summary>The only operation that persists the settings: the preference store, then the save store.
    /// The save store is the authority, so a preference file that cannot be written is logged and the flush
    /// runs all the same.</summary>
    public static void Save()
    {
        try
        {
            GameServices.Preferences.Save();
        }
        catch (Exception e)
        {
            EngineLog.Error(LOG_TAG + "Save() @ " + e.Message);
        }
        GameStore.Required.flush();
    }

    /// <summary>The save store wins; a value only in the preference store moves into the save store (in memory).
    /// A saved key without a value counts as absent; a saved value of another kind is an invalid-cast error.</summary>
    public static int GetInt(string key, int defaultValue)
    {
        var data = GameStore.Required.data;
        if (data.TryGetValue(Prefix + key, out var saved) && saved is not null)
        {
            return saved is int i ? i : throw new InvalidCastException($"The saved setting {Prefix + key} is a {saved.GetType().Name}, not an int.");
        }
        var preferences = GameServices.Preferences;
        if (preferences.HasKey(key))
        {
            var value = preferences.GetInt(key, defaultValue);
            data[Prefix + key] = value;
            return value;
        }
        return defaultValue;
    }

    public static string GetString(string key, string defaultValue)
    {
        var data = GameStore.Required.data;
        if (data.TryGetValue(Prefix + key, out var saved) && saved is not null)
        {
            return saved as string ?? throw new InvalidCastException($"The saved setting {Prefix + key} is a {saved.GetType().Name}, not a text.");
        }
        var preferences = GameServices.Preferences;
        if (preferences.HasKey(key))
        {
            var value = preferences.GetString(key, defaultValue);
            data[Prefix + key] = value;
            return value;
        }
        return defaultValue;
    }

    public static bool HasKey(string key) => GameStore.Required.data.ContainsKey(Prefix + key) || GameServices.Preferences.HasKey(key);

    /// <summary>The install identifier: 32 lowercase hexadecimal digits, made and flushed on first use.</summary>
    public static string GetGuid()
    {
        var store = GameStore.Required;
        if (store.data.TryGetValue("System.GUID", out var saved) && saved is string { Length: > 0 } known)
        {
            return known;
        }
        var guid = Guid.NewGuid().ToString("N");
        store.data["System.GUID"] = guid;
        store.flush();
        EngineLog.Debug(LOG_TAG + "GUID を生成しました。" + Device.AndroidAdvertisingIdentifier.Shorten(guid));
        return guid;
    }

    /// <summary>Removes the system keys from both stores; neither is persisted.</summary>
    public static void RemoveAllKey()
    {
        EngineLog.Warning(LOG_TAG + "RemoveAllKey() @ すべてのキーを削除します。");
        foreach (var key in PreferenceKeys)
        {
            GameServices.Preferences.DeleteKey(key);
        }
        var data = GameStore.Required.data;
        foreach (var key in SystemKeys)
        {
            data.Remove(key);
        }
    }
}
