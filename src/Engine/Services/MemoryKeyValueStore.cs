/*
 * Keeps values in one in-memory dictionary, so they last only as long as the object and Save has
 * nothing to do. A setter replaces whatever the key held, whatever its type; a getter returns the
 * stored value only if its type matches and otherwise gives the caller's default.
 */
namespace Tessel.Engine.Services;

/// <summary>A key/value store held in memory, for tests and as a last-resort fallback.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    /// <summary>
    /// Keys are compared by ordinal, so case matters. Numbers are not converted: after SetInt("a",
    /// 1), GetFloat("a", 2f) returns 2.
    /// </summary>
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value) => values[key] = value;

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => values[key] = value;

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <inheritdoc/>
    public void SetString(string key, string value) => values[key] = value ?? "";

    /// <inheritdoc/>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key) => values.Remove(key);

    /// <inheritdoc/>
    public void DeleteAll() => values.Clear();

    /// <inheritdoc/>
    public void Save()
    {
    }
}
