namespace Tessel.Engine.Services;

/// <summary>
/// The player's settings store: integers, floats and strings by key, written through at once.
/// Reads of a missing key return the given default; failures never throw.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>The integer at <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores an integer at <paramref name="key"/>.</summary>
    void SetInt(string key, int value);

    /// <summary>The float at <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Stores a float at <paramref name="key"/>.</summary>
    void SetFloat(string key, float value);

    /// <summary>The string at <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores a string at <paramref name="key"/> (null stores "").</summary>
    void SetString(string key, string value);

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes <paramref name="key"/>; nothing when it is absent.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Makes every write so far durable (a no-op for stores that write through).</summary>
    void Save();
}
