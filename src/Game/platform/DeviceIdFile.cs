using System.Globalization;
using System.Text;
using Engine.Logging;

namespace SnakeGame;

/// <summary>
/// The device id in a small file of its own (<see cref="FileName"/>) beside the preference store. The id is the
/// account's only key at the server, so it must outlive the preference store: a store that is damaged and moved
/// aside, or emptied, would otherwise take the account with it. The file is written once, atomically (a temporary
/// file flushed to the disk, then renamed), so a crash leaves either no file or a whole one, and under a lock file
/// (<c>device-id.lock</c>), so two runs starting at once on one folder end with one id; a file that does not hold
/// an id is moved aside like a damaged store, never deleted. Messages name the file, never the id.
/// </summary>
public static class DeviceIdFile
{
    public const string FileName = "device-id";

    /// <summary>Longest id taken: the login sends the id with a suffix in a field the server bounds at 128.</summary>
    public const int MaxLength = 100;

    /// <summary>Whether <paramref name="text"/> can be a device id: 1 to <see cref="MaxLength"/> letters, digits, '-' or '_'.</summary>
    public static bool IsId(string? text) =>
        !string.IsNullOrEmpty(text) && text.Length <= MaxLength && text.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The id kept in <paramref name="folder"/>; null when there is none, it cannot be read, or the file holds no id (it is then moved aside).</summary>
    public static string? Read(string folder)
    {
        string path = PathIn(folder);
        string text;
        try
        {
            if (!File.Exists(path)) return null;
            text = File.ReadAllText(path, Encoding.UTF8).Trim();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the device id file '{path}' cannot be read: {ex.Message}");
            return null;
        }
        if (IsId(text)) return text;
        MoveAside(path);
        return null;
    }

    /// <summary>
    /// Keeps <paramref name="id"/> in <paramref name="folder"/> unless a file is already there, and answers the id the
    /// folder holds afterwards: ours, or the one another run of the same folder wrote first. When the file cannot be
    /// written the id is answered all the same (the preference store still keeps its copy).
    /// </summary>
    public static string Write(string folder, string id)
    {
        string path = PathIn(folder);
        string temporary = path + ".tmp-" + Guid.NewGuid().ToString("N");
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(Encoding.UTF8.GetBytes(id));
                file.Flush(flushToDisk: true);
            }
            // A rename that refuses to replace is not exclusive on every file system; a lock file made with an
            // exclusive create is, so only its holder renames, and the others read what it wrote.
            for (int attempt = 0; attempt < 2; attempt++)
            {
                if (TryLock(path) is { } held)
                {
                    using (held)
                    {
                        if (Read(folder) is { } first) return first;
                        File.Move(temporary, path, overwrite: true);
                        return id;
                    }
                }
                if (WaitFor(folder) is { } written) return written;
                // The holder went away without writing (a crash): its lock is stale.
                TryDelete(path + LockSuffix);
            }
            Log.Warn($"the device id file '{path}' stays locked; keeping this run's id in the preference store only");
            return id;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the device id file '{path}' cannot be written: {ex.Message}");
            return Read(folder) ?? id;
        }
        finally
        {
            TryDelete(temporary);
        }
    }

    private const string LockSuffix = ".lock";

    /// <summary>The lock beside <paramref name="path"/>, removed when disposed; null when it cannot be had now.</summary>
    private static FileStream? TryLock(string path)
    {
        try
        {
            return new FileStream(path + LockSuffix, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (IOException)
        {
            // Held by another run (or just let go by it: what it wrote is read next).
            return null;
        }
    }

    /// <summary>The id another run is writing, once it is there; null after two seconds without one.</summary>
    private static string? WaitFor(string folder)
    {
        for (int i = 0; i < 100; i++)
        {
            if (File.Exists(PathIn(folder)) && Read(folder) is { } id) return id;
            Thread.Sleep(20);
        }
        return null;
    }

    private static void MoveAside(string path)
    {
        string aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside, overwrite: false);
            Log.Warn($"the device id file '{path}' holds no id; moved it to '{aside}'");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the device id file '{path}' holds no id and cannot be moved aside: {ex.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        if (!File.Exists(path)) return;
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warn($"cannot remove '{path}': {ex.Message}"); }
    }
}
