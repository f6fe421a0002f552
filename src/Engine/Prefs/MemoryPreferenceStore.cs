/*
 * Keeps preferences of all three kinds in one dictionary of boxed values, so a write replaces
 * whatever the key held before. The setters share Set, and the getters check the stored type.
 */
namespace Engine.Prefs;

/// <summary>A preference store that lives only in memory: for tests and for worlds built without a data folder.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public Action<string, object>? Written { get; set; }

    /// <summary>
    /// The type test makes an int stored under this key read as the default, with no conversion.
    /// </summary>
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public void SetString(string key, string value) => Set(key, value);
    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);

    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    /// <summary>
    /// Leaves the values in place, so the store stays readable afterwards.
    /// </summary>
    public void Dispose() { }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        // Called after the value is stored, so a handler reading the key sees the new one.
        Written?.Invoke(key, value);
    }
}
