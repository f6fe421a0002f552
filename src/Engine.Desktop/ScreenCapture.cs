using Engine.Logging;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// Saves what is on the screen as a PNG at a chosen path. raylib's TakeScreenshot keeps only the file name and
/// writes into the working directory, so the screen is read into an image and exported instead.
/// Call it while the finished frame is still in the back buffer: after the batch is flushed, before EndDrawing.
/// </summary>
internal static class ScreenCapture
{
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var image = LoadImageFromScreen();
            try
            {
                if (ExportImage(image, full)) return true;
                Log.Error($"window: could not write the screenshot to {full}");
                return false;
            }
            finally
            {
                UnloadImage(image);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"window: could not write the screenshot to {path}: {ex.Message}");
            return false;
        }
    }
}
