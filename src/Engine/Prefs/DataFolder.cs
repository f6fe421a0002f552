namespace Engine.Prefs;

/// <summary>Finds (and creates) the folder where the game keeps its per-user files: preferences, logs, local sinks.</summary>
public static class DataFolder
{
    /// <summary>
    /// The folder for <paramref name="appFolderName"/>: <paramref name="overrideDir"/> when given (the game's
    /// <c>--data-dir</c>, so tests and scripted runs never touch the player's real files); otherwise
    /// $XDG_DATA_HOME/<paramref name="appFolderName"/> or ~/.local/share/<paramref name="appFolderName"/> on Linux,
    /// and the local application data folder on Windows and macOS. The folder exists when this returns.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be created; the message names it.</exception>
    public static string Resolve(string appFolderName, string? overrideDir) =>
        Resolve(appFolderName, overrideDir, Environment.GetEnvironmentVariable,
            useXdgLayout: OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    /// <summary>The environment and the layout are passed in so the choice can be tested without touching the process environment.</summary>
    internal static string Resolve(string appFolderName, string? overrideDir, Func<string, string?> getEnvironmentVariable, bool useXdgLayout)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appFolderName);
        if (appFolderName.IndexOfAny(['/', '\\']) >= 0 || appFolderName is "." or "..")
        {
            throw new ArgumentException($"'{appFolderName}' must be a single folder name.", nameof(appFolderName));
        }

        string folder = !string.IsNullOrWhiteSpace(overrideDir)
            ? Path.GetFullPath(overrideDir)
            : Path.Combine(UserDataRoot(getEnvironmentVariable, useXdgLayout), appFolderName);

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new IOException($"Cannot create the data folder '{folder}': {e.Message}", e);
        }
        return folder;
    }

    private static string UserDataRoot(Func<string, string?> getEnvironmentVariable, bool useXdgLayout)
    {
        if (!useXdgLayout)
        {
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            return local.Length > 0
                ? local
                : throw new IOException("The user's local application data folder is not known; pass a data folder explicitly.");
        }

        // The XDG rules ask to ignore a relative $XDG_DATA_HOME: it would resolve against whatever the working directory is.
        string? xdg = getEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return xdg;
        }

        string? home = getEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        }
        return !string.IsNullOrEmpty(home)
            ? Path.Combine(home, ".local", "share")
            : throw new IOException("Neither XDG_DATA_HOME nor HOME is set; pass a data folder explicitly.");
    }
}
