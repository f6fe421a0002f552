namespace Engine.Hosting;

/// <summary>
/// Where the window stood and how large it was when it was last windowed, and whether it was fullscreen: what a
/// run remembers for the next one. Position and size are of the drawing area, in screen pixels.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The smallest window in which the portrait interface stays usable (its buttons about 32 pixels high).</summary>
    public const int MinWidth = 360, MinHeight = 640;

    /// <summary>The minimum size for a window asked for at <paramref name="width"/> x <paramref name="height"/>: a smaller request is honoured.</summary>
    public static (int Width, int Height) MinimumFor(int width, int height) => (Math.Min(MinWidth, width), Math.Min(MinHeight, height));

    /// <summary>
    /// This placement moved and shrunk to lie wholly inside a monitor's area (a remembered place on a monitor no
    /// longer there, or larger than the one now used, must not open the window out of sight), never below the
    /// minimum size.
    /// </summary>
    public WindowPlacement FitInto(int areaX, int areaY, int areaWidth, int areaHeight)
    {
        if (areaWidth <= 0 || areaHeight <= 0) return this;
        var (minW, minH) = MinimumFor(Width, Height);
        int w = Math.Clamp(Width, Math.Min(minW, areaWidth), areaWidth);
        int h = Math.Clamp(Height, Math.Min(minH, areaHeight), areaHeight);
        int x = Math.Clamp(X, areaX, areaX + areaWidth - w);
        int y = Math.Clamp(Y, areaY, areaY + areaHeight - h);
        return this with { X = x, Y = y, Width = w, Height = h };
    }
}
