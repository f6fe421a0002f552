namespace SnakeGame.Server.Hosting;

/// <summary>
/// How to start a server. Everything left unset comes from the operator settings (config/server/appsettings.json
/// beside the server, then appsettings.{Environment}.json, then SNAKECASH_SERVER_* environment variables); what
/// is set here wins over them, and <see cref="Settings"/> wins over everything.
/// </summary>
public sealed class ServerOptions
{
    /// <summary>Addresses to listen on ("http://127.0.0.1:0" picks a free port); empty means the setting Server:Urls.</summary>
    public List<string> Urls { get; } = new();

    /// <summary>Folder of the SQLite database.</summary>
    public string? DataDir { get; set; }

    /// <summary>A PostgreSQL connection string; when set, accounts live there instead of SQLite.</summary>
    public string? PostgresConnectionString { get; set; }

    /// <summary>Folder of appsettings.json and the served tables; defaults to config/server beside the server.</summary>
    public string? ConfigDir { get; set; }

    /// <summary>Turns the development sandbox on or off; null keeps the setting Sandbox:Enabled.</summary>
    public bool? Sandbox { get; set; }

    /// <summary>Single settings by key ("Cipher:Key", "Limits:MaxRaisePerUpload"), applied last.</summary>
    public Dictionary<string, string?> Settings { get; } = new();

    /// <summary>
    /// "Production" unless told; "Development" also reads appsettings.Development.json. Outside Development the
    /// server refuses to start while a secret setting still holds its committed development value.
    /// </summary>
    public string EnvironmentName { get; set; } = "Production";

    /// <summary>JSON log lines on the console (a server process wants them; a game hosting the server may not).</summary>
    public bool ConsoleLogs { get; set; } = true;

    /// <summary>Another log destination (a host's own log, or a test's capture).</summary>
    public Microsoft.Extensions.Logging.ILoggerProvider? LoggerProvider { get; set; }

    /// <summary>Stop on SIGTERM and Ctrl+C. A server process wants it; a game hosting the server stops it itself.</summary>
    public bool HandleProcessSignals { get; set; }

    /// <summary>The clock of every rule; the system clock unless told.</summary>
    public TimeProvider? TimeProvider { get; set; }

    /// <summary>Reads SNAKECASH_SERVER_* environment variables (on unless told; tests turn it off).</summary>
    public bool ReadEnvironment { get; set; } = true;

    /// <summary>The prefix of the environment variables: SNAKECASH_SERVER_Cipher__Key sets Cipher:Key.</summary>
    public const string EnvironmentPrefix = "SNAKECASH_SERVER_";

    /// <summary>The folder of the operator settings shipped beside the server.</summary>
    public static string ShippedConfigDir => Path.Combine(AppContext.BaseDirectory, "config", "server");

    /// <summary>Where the SQLite database lives when no folder is given.</summary>
    public static string DefaultDataDir =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "snake-cash-server");
}
