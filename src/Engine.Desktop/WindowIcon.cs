using Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>The window's icon from a PNG file; a missing or unreadable one leaves the desktop's default, with a warning.</summary>
internal static class WindowIcon
{
    /// <summary>Reads the icon (any thread: it can be read while the window opens); null, with a warning, when there is none to use.</summary>
    public static Image? Load(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (!File.Exists(path))
        {
            Log.Warn($"window: no icon at {path}");
            return null;
        }
        var image = LoadImage(path);
        if (image.Width == 0 || image.Height == 0)
        {
            Log.Warn($"window: cannot read the icon {path}");
            return null;
        }
        // The window system takes 8-bit RGBA.
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    /// <summary>Gives the open window the icon read, and frees it.</summary>
    public static void Apply(Image? icon)
    {
        if (icon is not { } image) return;
        SetWindowIcon(image);
        UnloadImage(image);
    }
}
