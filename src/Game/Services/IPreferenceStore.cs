namespace Kurunoki.Game.Services;

/// <summary>The platform's key/value store of ints and texts, saved to disk on demand. Setters may throw.</summary>
public interface IPreferenceStore
{
    void SetInt(string key, int value);

    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);

    string GetString(string key, string defaultValue = "");

    bool HasKey(string key);

    void DeleteKey(string key);

    void Save();
}
