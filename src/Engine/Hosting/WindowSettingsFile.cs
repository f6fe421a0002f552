using System.Text.Json;
using Engine.Logging;

namespace Engine.Hosting;

/// <summary>
/// The remembered window in a small JSON file of its own in the data folder ("window.json"). It is this machine's
/// screen, not the player's progress, so it stays out of the preference store: it is read before the window
/// opens, and deleting it (or a damaged one, which is reported and ignored) only brings the default window back.
/// </summary>
public static class WindowSettingsFile
{
    public const string FileName = "window.json";

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The remembered placement, or null when there is none or it cannot be used.</summary>
    public static WindowPlacement? Load(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var placement = Parse(File.ReadAllText(path));
            if (placement is { Width: > 0 and <= 16384, Height: > 0 and <= 16384 }) return placement;
            Log.Warn($"window settings {path}: no usable size; the default window is used");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Warn($"window settings {path} cannot be read ({ex.Message}); the default window is used");
        }
        return null;
    }

    /// <summary>Writes the placement through a temporary file, so a crash mid-write leaves the old one whole.</summary>
    public static void Save(string path, WindowPlacement placement)
    {
        string temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, Format(placement));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"window settings {path} cannot be written: {ex.Message}");
        }
    }

    // The file is read on the way to the window's first frame, where the JSON library's first use alone costs
    // 13-20 ms: the flat object of five fields it holds is read by hand (and written with the writer, at the end
    // of a run, where time does not matter).

    /// <summary>The placement in the file's text; absent fields read as zero (a file without a size is then refused by its caller).</summary>
    private static WindowPlacement Parse(string text)
    {
        var fields = FlatObject(text);
        int Number(string name) => fields.TryGetValue(name, out var v)
            ? int.TryParse(v, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n
                : throw new FormatException($"\"{name}\" is not a whole number")
            : 0;
        bool fullscreen = fields.TryGetValue(nameof(WindowPlacement.Fullscreen), out var flag)
            && (flag == "true" || (flag == "false" ? false : throw new FormatException("\"Fullscreen\" is neither true nor false")));
        return new WindowPlacement(Number(nameof(WindowPlacement.X)), Number(nameof(WindowPlacement.Y)),
            Number(nameof(WindowPlacement.Width)), Number(nameof(WindowPlacement.Height)), fullscreen);
    }

    /// <summary>A JSON object of names and plain values (numbers, true, false), each value as its text; anything else is refused.</summary>
    private static Dictionary<string, string> FlatObject(string text)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        int at = 0;
        Expect('{');
        if (Peek() == '}') return fields;
        while (true)
        {
            Expect('"');
            int nameStart = at;
            while (at < text.Length && text[at] != '"' && text[at] != '\\') at++;
            if (at >= text.Length || text[at] != '"') throw new FormatException("a name is not closed");
            string name = text[nameStart..at++];
            Expect(':');
            SkipSpace();
            int valueStart = at;
            while (at < text.Length && (char.IsAsciiLetterOrDigit(text[at]) || text[at] is '-' or '+' or '.')) at++;
            if (at == valueStart) throw new FormatException($"\"{name}\" has no plain value");
            fields[name] = text[valueStart..at];
            if (Peek() == ',')
            {
                at++;
                continue;
            }
            Expect('}');
            SkipSpace();
            if (at != text.Length) throw new FormatException("there is more after the object");
            return fields;
        }

        void SkipSpace()
        {
            while (at < text.Length && char.IsWhiteSpace(text[at])) at++;
        }

        char Peek()
        {
            SkipSpace();
            return at < text.Length ? text[at] : '\0';
        }

        void Expect(char c)
        {
            if (Peek() != c) throw new FormatException($"'{c}' was expected at character {at}");
            at++;
        }
    }

    private static byte[] Format(WindowPlacement placement)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber(nameof(WindowPlacement.X), placement.X);
            writer.WriteNumber(nameof(WindowPlacement.Y), placement.Y);
            writer.WriteNumber(nameof(WindowPlacement.Width), placement.Width);
            writer.WriteNumber(nameof(WindowPlacement.Height), placement.Height);
            writer.WriteBoolean(nameof(WindowPlacement.Fullscreen), placement.Fullscreen);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
