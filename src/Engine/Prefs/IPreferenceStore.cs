namespace Engine.Prefs;

/// <summary>
/// Small typed key/value settings that outlive the process: string, int and float values by key.
/// </summary>
/// <remarks>
/// A key holds one value of one kind. Reading it as another kind gives the caller's default rather than
/// a conversion, so a key that changed meaning between versions cannot leak a half-sensible value.
/// Reads come from memory and are cheap enough for per-frame code; a write has reached the disk when it returns.
/// </remarks>
public interface IPreferenceStore : IDisposable
{
    /// <summary>
    /// Called after each write has been stored, with the key and the value written (a string, boxed int or boxed float).
    /// Meant for tracing, so one settable hook is enough; it is called on the writing thread.
    /// </summary>
    Action<string, object>? Written { get; set; }

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if none is stored or it is not a string.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if none is stored or it is not an int.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if none is stored or it is not a float.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any kind.</summary>
    void SetString(string key, string value);

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of any kind.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any kind. Every float, NaN and -0 included, reads back bit for bit.</summary>
    void SetFloat(string key, float value);

    /// <summary>Whether any value, of any kind, is stored under <paramref name="key"/>.</summary>
    bool HasKey(string key);

    /// <summary>Removes the value under <paramref name="key"/>; nothing happens if there is none.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every stored value.</summary>
    void DeleteAll();
}
