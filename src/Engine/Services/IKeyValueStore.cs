namespace Tessel.Engine.Services;

/// <summary>
/// The player's settings store: integers, floats and strings by key, written through at once.
/// Reads of a missing key return the given default; failures never throw.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Makes every write so far durable (a no-op for stores that write through).</summary>
    void Save();
}
