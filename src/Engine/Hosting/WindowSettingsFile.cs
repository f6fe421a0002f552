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
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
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

    // The file is read on the way to the window's first frame, where the serializer's first generic use would cost
    // tens of milliseconds of compiling: its five fields are read and written by hand.

    /// <summary>The placement in the file's text; absent fields read as zero (a file without a size is then refused by its caller).</summary>
    private static WindowPlacement Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("it is not a JSON object");
        int Number(string name) => root.TryGetProperty(name, out var value) ? value.GetInt32() : 0;
        bool fullscreen = root.TryGetProperty(nameof(WindowPlacement.Fullscreen), out var flag) && flag.GetBoolean();
        return new WindowPlacement(Number(nameof(WindowPlacement.X)), Number(nameof(WindowPlacement.Y)),
            Number(nameof(WindowPlacement.Width)), Number(nameof(WindowPlacement.Height)), fullscreen);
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
