namespace Engine.Logging;

/// <summary>
/// Values that must never be written out (keys, application secrets, tokens, authorization codes).
/// The log and the trace pass every text through <see cref="Mask"/>.
/// </summary>
public static class Secrets
{
    public const string Masked = "***";
    private static volatile string[] _values = Array.Empty<string>();
    private static readonly object Gate = new();

    /// <summary>Registers a value to mask; values shorter than four characters are ignored (they would mask ordinary text).</summary>
    public static void Register(string? value)
    {
        if (string.IsNullOrEmpty(value) || value.Length < 4) return;
        lock (Gate)
        {
            if (Array.IndexOf(_values, value) >= 0) return;
            var next = new string[_values.Length + 1];
            _values.CopyTo(next, 0);
            next[^1] = value;
            // Longest first, so a secret that contains another is masked whole.
            Array.Sort(next, static (a, b) => b.Length.CompareTo(a.Length));
            _values = next;
        }
    }

    public static void Clear()
    {
        lock (Gate) _values = Array.Empty<string>();
    }

    public static string Mask(string text)
    {
        var values = _values;
        if (values.Length == 0 || string.IsNullOrEmpty(text)) return text;
        foreach (var secret in values)
            if (text.Contains(secret, StringComparison.Ordinal)) text = text.Replace(secret, Masked, StringComparison.Ordinal);
        return text;
    }
}
