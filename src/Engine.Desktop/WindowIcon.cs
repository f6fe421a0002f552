using Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>The window's icon from a PNG file; a missing or unreadable one leaves the desktop's default, with a warning.</summary>
internal static class WindowIcon
{
    public static void Set(string? path)
    {
        if (string.IsNullOrEmpty(path)) return;
        if (!File.Exists(path))
        {
            Log.Warn($"window: no icon at {path}");
            return;
        }
        var image = LoadImage(path);
        if (image.Width == 0 || image.Height == 0)
        {
            Log.Warn($"window: cannot read the icon {path}");
            return;
        }
        // The window system takes 8-bit RGBA.
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        SetWindowIcon(image);
        UnloadImage(image);
    }
}
