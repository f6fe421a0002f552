namespace SnakeGame;

/// <summary>
/// Rotation of a sink's lines file by size, as log files are rotated: NAME.jsonl moves to NAME.1.jsonl, each older
/// file one number up, and the oldest beyond the kept count goes. A sink then holds at most (kept + 1) files of
/// about the limit each, however long the game is played.
/// </summary>
internal static class SinkRotation
{
    /// <summary>The largest a lines file grows before it is rotated (1 MiB: thousands of records).</summary>
    public const long DefaultMaxBytes = 1 << 20;

    /// <summary>How many rotated files are kept beside the current one.</summary>
    public const int DefaultKept = 3;

    /// <summary>The path of the rotated file number <paramref name="n"/> of <paramref name="linesPath"/> (n from 1, the newest).</summary>
    public static string Rotated(string linesPath, int n) =>
        Path.Combine(Path.GetDirectoryName(linesPath)!, Path.GetFileNameWithoutExtension(linesPath) + "." + n + Path.GetExtension(linesPath));

    /// <summary>Moves the current file aside and every rotated one a number up; the one past <paramref name="kept"/> is deleted.</summary>
    public static void Rotate(string linesPath, int kept)
    {
        var oldest = Rotated(linesPath, kept);
        if (File.Exists(oldest)) File.Delete(oldest);
        for (int n = kept - 1; n >= 1; n--)
        {
            var from = Rotated(linesPath, n);
            if (File.Exists(from)) File.Move(from, Rotated(linesPath, n + 1));
        }
        if (kept >= 1 && File.Exists(linesPath)) File.Move(linesPath, Rotated(linesPath, 1));
        else if (File.Exists(linesPath)) File.Delete(linesPath);
    }
}
