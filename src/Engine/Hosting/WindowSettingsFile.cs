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

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The remembered placement, or null when there is none or it cannot be used.</summary>
    public static WindowPlacement? Load(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path), Json);
            if (placement is { Width: > 0 and <= 16384, Height: > 0 and <= 16384 }) return placement;
            Log.Warn($"window settings {path}: no usable size; the default window is used");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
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
            File.WriteAllText(temporary, JsonSerializer.Serialize(placement, Json));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"window settings {path} cannot be written: {ex.Message}");
        }
    }
}
