using System.Text.Json;
using Engine.Resources;
using Engine.Text;

namespace SnakeGame;

/// <summary>
/// Looks over the shipped files every screen needs before the first frame: the fonts and the interface atlases.
/// A damaged one would otherwise surface mid-frame (an exception out of the drawing, or screens without a picture);
/// found here, it is one clear message before the window opens. Missing files are left to the loaders, which
/// report them; only files that are present and unreadable count.
/// </summary>
public static class ShippedFilesCheck
{
    /// <summary>What is damaged under <paramref name="assetsRoot"/>, for the player; null when the files read.</summary>
    public static string? FindDamage(string assetsRoot)
    {
        if (!Directory.Exists(assetsRoot)) return null;
        var fonts = Path.Combine(assetsRoot, "Fonts");
        if (Directory.Exists(fonts))
        {
            foreach (var file in Directory.EnumerateFiles(fonts).Where(IsFont).Order(StringComparer.Ordinal))
            {
                try { FontMetrics.Load(file); }
                catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
                {
                    return Damaged(assetsRoot, file, "it is not a readable font");
                }
            }
        }
        foreach (var atlas in Directory.EnumerateFiles(assetsRoot, "*.atlas.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (AtlasProblem(atlas) is { } problem) return Damaged(assetsRoot, atlas, problem);
        }
        return null;
    }

    private static bool IsFont(string file) =>
        file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase);

    private static string? AtlasProblem(string atlas)
    {
        string? texture;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(atlas));
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("texture", out var t) || t.ValueKind != JsonValueKind.String
                || !doc.RootElement.TryGetProperty("sprites", out var s) || s.ValueKind != JsonValueKind.Object)
                return "it is not an atlas (it needs \"texture\" and \"sprites\")";
            texture = t.GetString();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            return "it is not a readable atlas";
        }
        // The atlas names its picture as a resource path, with or without the file's extension.
        var image = Path.Combine(Path.GetDirectoryName(atlas)!, texture ?? "");
        if (!File.Exists(image) && File.Exists(image + ".png")) image += ".png";
        if (!File.Exists(image)) return $"its picture {Path.GetFileName(image)} is missing";
        try
        {
            ImageHeader.ReadPngSize(image);
            if (!EndsWithImageEnd(image)) return $"its picture {Path.GetFileName(image)} is cut short";
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return $"its picture {Path.GetFileName(image)} is not a readable PNG image";
        }
        return null;
    }

    /// <summary>A whole PNG file ends with its IEND chunk: a file cut short anywhere after its header does not.</summary>
    private static bool EndsWithImageEnd(string file)
    {
        ReadOnlySpan<byte> end = [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];
        using var stream = File.OpenRead(file);
        if (stream.Length < end.Length) return false;
        stream.Seek(-end.Length, SeekOrigin.End);
        Span<byte> tail = stackalloc byte[12];
        stream.ReadExactly(tail);
        return tail.SequenceEqual(end);
    }

    private static string Damaged(string root, string file, string why) =>
        $"the game's file {Path.GetRelativePath(root, file)} is damaged ({why}); reinstall the game";
}
