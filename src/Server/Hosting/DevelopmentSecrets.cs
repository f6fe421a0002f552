using System.Reflection;

namespace SnakeGame.Server.Hosting;

/// <summary>
/// Keeps a deployment off the development secrets: everyone who has the source has them, the cipher key ships in
/// every game build, so a server outside Development that still uses one is open to anyone. The committed values
/// are the server's own copy of config/server/appsettings.json, built into the assembly, so an operator's edited
/// copy beside the server counts as their own values.
/// </summary>
internal static class DevelopmentSecrets
{
    private const string CommittedSettingsResource = "SnakeGame.Server.committed-appsettings.json";

    private static readonly Lazy<IConfiguration> Committed = new(LoadCommitted);

    /// <summary>Every secret setting by its key ("Cipher:Key"), with the setting it depends on, if any.</summary>
    public static IReadOnlyList<(string Key, string? InUseWhen)> Settings { get; } = FindSettings();

    /// <summary>The keys of the secrets in use that still hold their committed value, in a stable order; never the values.</summary>
    public static IReadOnlyList<string> StillCommitted(IConfiguration effective)
    {
        var committed = Committed.Value;
        var found = new List<string>();
        foreach (var (key, inUseWhen) in Settings)
        {
            if (inUseWhen is not null && !(bool.TryParse(effective[inUseWhen], out bool used) && used)) continue;
            string? value = effective[key];
            if (string.IsNullOrEmpty(value)) continue;
            if (string.Equals(value, committed[key], StringComparison.Ordinal)) found.Add(key);
        }
        return found;
    }

    /// <summary>The refusal's text: the settings by name, how to give them values, never a value.</summary>
    public static string Refusal(string environment, IReadOnlyList<string> keys) =>
        $"refusing to start in {environment}: {string.Join(", ", keys)} still hold the development values committed with the source; " +
        $"give each its own value (in the environment, e.g. {string.Join(", ", keys.Select(k => ServerOptions.EnvironmentPrefix + k.Replace(":", "__", StringComparison.Ordinal)))}), " +
        "or start with --environment Development on a development machine";

    private static IReadOnlyList<(string, string?)> FindSettings()
    {
        var settings = new List<(string, string?)>();
        foreach (var type in typeof(DevelopmentSecrets).Assembly.GetTypes().Where(t => t.Namespace == typeof(DevelopmentSecrets).Namespace).OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            if (type.GetField("Section", BindingFlags.Public | BindingFlags.Static)?.GetRawConstantValue() is not string section) continue;
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
                if (property.GetCustomAttribute<SecretAttribute>() is { } secret)
                    settings.Add(($"{section}:{property.Name}", secret.InUseWhen));
        }
        return settings;
    }

    private static IConfiguration LoadCommitted()
    {
        using var stream = typeof(DevelopmentSecrets).Assembly.GetManifestResourceStream(CommittedSettingsResource)
            ?? throw new InvalidOperationException("the server was built without its committed settings");
        // The stream is read while the configuration is built.
        return new ConfigurationBuilder().AddJsonStream(stream).Build();
    }
}
