/*
 * Forwards the preference calls unchanged to the engine's static PreferenceStore, so an instance
 * holds no state and two instances see the same values; only Save adds behaviour of its own.
 */
using Kurunoki.Engine.Assets;
using Kurunoki.Game.Services;

namespace Kurunoki.Services;

/// <summary>The engine's file-backed preference store behind the game's preference interface.</summary>
public sealed class EnginePreferenceStore : IPreferenceStore
{
    public void SetInt(string key, int value) => PreferenceStore.SetInt(key, value);

    public void SetString(string key, string value) => PreferenceStore.SetString(key, value);

    public int GetInt(string key, int defaultValue = 0) => PreferenceStore.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => PreferenceStore.GetString(key, defaultValue);

    public bool HasKey(string key) => PreferenceStore.HasKey(key);

    public void DeleteKey(string key) => PreferenceStore.DeleteKey(key);

    public void Save()
    {
        // The engine reports a failed save by returning false; it becomes an exception here, so a
        // caller must catch IOException to carry on.
        if (!PreferenceStore.Save())
        {
            throw new IOException("The preference file could not be saved.");
        }
    }
}
