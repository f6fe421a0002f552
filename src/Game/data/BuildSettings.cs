using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Logging;

namespace SnakeGame;

/// <summary>Marks a setting whose value must never reach a log line or the trace.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SecretSettingAttribute : Attribute;

/// <summary>
/// The build's configuration: server addresses, the payload cipher's key and IV, the WeChat, ad-mediation,
/// conversion-reporting and analytics identifiers, the pages and contact address shown to the player, and the
/// channel. Read from config/build-settings.json beside the program, then from the user's file, then from
/// SNAKECASH_* environment variables, each layer replacing the keys it names. Secret values are registered for
/// masking as soon as they are read, so no log line or trace record can carry them.
/// </summary>
public sealed class BuildSettings
{
    /// <summary>Name of the settings file, both the shipped one (under config/) and the user's one (in the data folder).</summary>
    public const string FileName = "build-settings.json";

    /// <summary>Prefix of the environment variables that override single settings (SNAKECASH_CIPHER_KEY for cipherKey).</summary>
    public const string EnvironmentPrefix = "SNAKECASH_";

    /// <summary>Environment variable naming a user settings file to read instead of the data folder's one.</summary>
    public const string UserFileVariable = EnvironmentPrefix + "BUILD_SETTINGS";

    [JsonPropertyName("serverUrlLocal")] public string ServerUrlLocal { get; set; } = "";
    [JsonPropertyName("serverUrlDebug")] public string ServerUrlDebug { get; set; } = "";
    [JsonPropertyName("serverUrlRelease")] public string ServerUrlRelease { get; set; } = "";

    /// <summary>The payload cipher's key: 16 ASCII characters, whose bytes are the AES-128 key.</summary>
    [SecretSetting, JsonPropertyName("cipherKey")] public string CipherKey { get; set; } = "";

    /// <summary>The payload cipher's IV: 16 ASCII digits, whose bytes are the IV.</summary>
    [SecretSetting, JsonPropertyName("cipherIv")] public string CipherIv { get; set; } = "";

    /// <summary>The product version the game reports (analytics, server requests).</summary>
    [JsonPropertyName("appVersion")] public string AppVersion { get; set; } = "";

    [JsonPropertyName("packageName")] public string PackageName { get; set; } = "";
    [JsonPropertyName("wxAppId")] public string WxAppId { get; set; } = "";

    [JsonPropertyName("mediationAppId")] public string MediationAppId { get; set; } = "";
    [SecretSetting, JsonPropertyName("mediationAppKey")] public string MediationAppKey { get; set; } = "";
    [JsonPropertyName("placementRewardedVideo")] public string PlacementRewardedVideo { get; set; } = "";
    [JsonPropertyName("placementInterstitial")] public string PlacementInterstitial { get; set; } = "";
    [JsonPropertyName("placementBanner")] public string PlacementBanner { get; set; } = "";
    [JsonPropertyName("placementSplash")] public string PlacementSplash { get; set; } = "";
    [JsonPropertyName("placementNative")] public string PlacementNative { get; set; } = "";

    [JsonPropertyName("adAccountId")] public string AdAccountId { get; set; } = "";
    [JsonPropertyName("adUserActionSetId")] public string AdUserActionSetId { get; set; } = "";
    [SecretSetting, JsonPropertyName("adReportToken")] public string AdReportToken { get; set; } = "";
    [JsonPropertyName("adReportHost")] public string AdReportHost { get; set; } = "";

    [JsonPropertyName("analyticsAppId")] public string AnalyticsAppId { get; set; } = "";
    [JsonPropertyName("analyticsServerUrl")] public string AnalyticsServerUrl { get; set; } = "";
    [SecretSetting, JsonPropertyName("attributionDevKey")] public string AttributionDevKey { get; set; } = "";

    /// <summary>Name of the ad-revenue event; it ends in "_ilrd".</summary>
    [JsonPropertyName("ilrdEventName")] public string IlrdEventName { get; set; } = "";

    [JsonPropertyName("contactEmail")] public string ContactEmail { get; set; } = "";
    [JsonPropertyName("privacyPolicyUrl")] public string PrivacyPolicyUrl { get; set; } = "";
    [JsonPropertyName("serviceAgreementUrl")] public string ServiceAgreementUrl { get; set; } = "";
    [JsonPropertyName("websiteUrl")] public string WebsiteUrl { get; set; } = "";

    /// <summary>The page the store button opens on the desktop.</summary>
    [JsonPropertyName("storePageUrl")] public string StorePageUrl { get; set; } = "";

    /// <summary>Share of ad requests the desktop ad network fills, from 0 (none) to 1 (every one).</summary>
    [JsonPropertyName("adFillRate")] public double AdFillRate { get; set; } = 1.0;

    /// <summary>Seconds the desktop ad network takes to answer a load.</summary>
    [JsonPropertyName("adLoadSeconds")] public double AdLoadSeconds { get; set; } = 0.5;

    /// <summary>Seconds a rewarded video runs before its reward is earned.</summary>
    [JsonPropertyName("adVideoSeconds")] public double AdVideoSeconds { get; set; } = 5.0;

    [JsonPropertyName("channel")] public string Channel { get; set; } = "";
    [JsonPropertyName("isChannel")] public bool IsChannel { get; set; }

    /// <summary>The data folder the user's settings file was looked for in; null when none was given.</summary>
    [JsonIgnore] public string? DataDir { get; private set; }

    /// <summary>Where each layer came from, in the order applied (file paths and variable names, never values).</summary>
    [JsonIgnore] public IReadOnlyList<string> Sources => _sources;

    /// <summary>What was wrong while loading (a bad file, a value of the wrong kind); values are never quoted.</summary>
    [JsonIgnore] public IReadOnlyList<string> Problems => _problems;

    private readonly List<string> _sources = new();
    private readonly List<string> _problems = new();

    /// <summary>
    /// The settings of the current run: set by start-up with the data folder known; loaded without a user folder
    /// on first use otherwise.
    /// </summary>
    public static BuildSettings Current
    {
        get => RunState.Of(static () => Load(null));
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            RunState.Put(value);
        }
    }

    /// <summary>The shipped file beside the program.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "config", FileName);

    /// <summary>
    /// Reads the settings: the shipped file, then the user's file (the path in SNAKECASH_BUILD_SETTINGS, or
    /// build-settings.json in <paramref name="dataDir"/>), then one environment variable per key.
    /// A missing or broken layer is reported and skipped; loading never throws.
    /// </summary>
    public static BuildSettings Load(string? dataDir) =>
        Load(ShippedPath, dataDir, Environment.GetEnvironmentVariable);

    /// <summary>The same with the shipped file and the environment passed in (tests).</summary>
    public static BuildSettings Load(string shippedPath, string? dataDir, Func<string, string?> environment)
    {
        var settings = new BuildSettings { DataDir = string.IsNullOrWhiteSpace(dataDir) ? null : dataDir };
        if (!settings.ApplyFile(shippedPath, required: true))
            settings.Problem($"the shipped settings '{shippedPath}' are missing or unreadable; identifiers and addresses are empty");

        string? userFile = environment(UserFileVariable);
        if (!string.IsNullOrWhiteSpace(userFile))
        {
            if (!settings.ApplyFile(userFile, required: true))
                settings.Problem($"the settings file named by {UserFileVariable} ('{userFile}') was not applied");
        }
        else if (!string.IsNullOrWhiteSpace(dataDir))
        {
            settings.ApplyFile(Path.Combine(dataDir, FileName), required: false);
        }

        settings.ApplyEnvironment(environment);
        settings.Validate();
        settings.RegisterSecrets();
        foreach (var problem in settings._problems) Log.Warn("build settings: " + problem);
        return settings;
    }

    /// <summary>The environment variable that overrides a key: cipherKey gives SNAKECASH_CIPHER_KEY.</summary>
    public static string EnvironmentName(string key)
    {
        var sb = new StringBuilder(EnvironmentPrefix);
        for (int i = 0; i < key.Length; i++)
        {
            char c = key[i];
            if (char.IsUpper(c) && i > 0) sb.Append('_');
            sb.Append(char.ToUpperInvariant(c));
        }
        return sb.ToString();
    }

    /// <summary>The JSON keys of every setting, in declaration order.</summary>
    public static IEnumerable<string> Keys => Settings.Select(static s => s.Key);

    /// <summary>The values of the secret settings (for masking checks).</summary>
    public IEnumerable<string> SecretValues =>
        Settings.Where(static s => s.Secret).Select(s => s.Property.GetValue(this) as string ?? "").Where(static v => v.Length > 0);

    private sealed record Setting(string Key, PropertyInfo Property, bool Secret);

    private static readonly Setting[] Settings = typeof(BuildSettings)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(static p => p.GetCustomAttribute<JsonPropertyNameAttribute>() is not null)
        .Select(static p => new Setting(p.GetCustomAttribute<JsonPropertyNameAttribute>()!.Name, p, p.GetCustomAttribute<SecretSettingAttribute>() is not null))
        .ToArray();

    private static Setting? Find(string key) => Array.Find(Settings, s => s.Key == key);

    private bool ApplyFile(string path, bool required)
    {
        if (!File.Exists(path))
        {
            if (required) Problem($"no settings file at '{path}'");
            return false;
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            // The parser's message can quote the text around the fault, which may be a secret: name the place only.
            Problem($"'{path}' cannot be read as a settings file ({(ex is JsonException j ? $"bad JSON at line {j.LineNumber + 1}" : ex.GetType().Name)}); it was skipped");
            return false;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Problem($"'{path}' does not hold a JSON object; it was skipped");
                return false;
            }
            // Register the file's secrets before anything about it can be reported.
            foreach (var p in doc.RootElement.EnumerateObject())
                if (Find(p.Name) is { Secret: true } && p.Value.ValueKind == JsonValueKind.String) Secrets.Register(p.Value.GetString());
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var setting = Find(p.Name);
                if (setting is null)
                {
                    Problem($"'{path}': unknown setting '{p.Name}' ignored");
                    continue;
                }
                if (!TrySet(setting, p.Value))
                    Problem($"'{path}': '{p.Name}' needs a {KindOf(setting)}; the value was ignored");
            }
        }
        _sources.Add(path);
        return true;
    }

    private void ApplyEnvironment(Func<string, string?> environment)
    {
        foreach (var setting in Settings)
        {
            string name = EnvironmentName(setting.Key);
            string? text = environment(name);
            if (text is null) continue;
            if (setting.Secret) Secrets.Register(text);
            if (setting.Property.PropertyType == typeof(bool))
            {
                if (ParseFlag(text) is bool flag) setting.Property.SetValue(this, flag);
                else
                {
                    Problem($"{name} needs true or false; it was ignored");
                    continue;
                }
            }
            else if (setting.Property.PropertyType == typeof(double))
            {
                if (ParseNumber(text) is double number) setting.Property.SetValue(this, number);
                else
                {
                    Problem($"{name} needs a number; it was ignored");
                    continue;
                }
            }
            else setting.Property.SetValue(this, text);
            _sources.Add(name);
        }
    }

    private bool TrySet(Setting setting, JsonElement value)
    {
        if (setting.Property.PropertyType == typeof(bool))
        {
            bool? flag = value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.String => ParseFlag(value.GetString()!),
                _ => null,
            };
            if (flag is null) return false;
            setting.Property.SetValue(this, flag.Value);
            return true;
        }
        if (setting.Property.PropertyType == typeof(double))
        {
            double? number = value.ValueKind switch
            {
                JsonValueKind.Number => value.GetDouble(),
                JsonValueKind.String => ParseNumber(value.GetString()!),
                _ => null,
            };
            if (number is null) return false;
            setting.Property.SetValue(this, number.Value);
            return true;
        }
        if (value.ValueKind != JsonValueKind.String) return false;
        setting.Property.SetValue(this, value.GetString());
        return true;
    }

    private static double? ParseNumber(string text) =>
        double.TryParse(text.Trim(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var n) && double.IsFinite(n) ? n : null;

    private static bool? ParseFlag(string text) => text.Trim().ToLowerInvariant() switch
    {
        "true" or "1" or "yes" => true,
        "false" or "0" or "no" or "" => false,
        _ => null,
    };

    private static string KindOf(Setting setting) =>
        setting.Property.PropertyType == typeof(bool) ? "true or false" : setting.Property.PropertyType == typeof(double) ? "number" : "text";

    private void Validate()
    {
        foreach (var (key, url) in new[] { ("serverUrlLocal", ServerUrlLocal), ("serverUrlDebug", ServerUrlDebug), ("serverUrlRelease", ServerUrlRelease) })
            if (!IsWebAddress(url)) Problem($"'{key}' is not an http(s) address");
        if (Encoding.UTF8.GetByteCount(CipherKey) != 16) Problem("'cipherKey' must be 16 ASCII characters (an AES-128 key)");
        if (Encoding.UTF8.GetByteCount(CipherIv) != 16) Problem("'cipherIv' must be 16 ASCII characters (the cipher's IV)");
        if (IlrdEventName.Length > 0 && !IlrdEventName.EndsWith("_ilrd", StringComparison.Ordinal)) Problem("'ilrdEventName' must end in \"_ilrd\"");
        if (AdFillRate is < 0 or > 1)
        {
            Problem("'adFillRate' must lie between 0 and 1; it was clamped");
            AdFillRate = Math.Clamp(AdFillRate, 0, 1);
        }
        if (AdLoadSeconds < 0)
        {
            Problem("'adLoadSeconds' must not be negative; 0 is used");
            AdLoadSeconds = 0;
        }
        if (AdVideoSeconds < 0)
        {
            Problem("'adVideoSeconds' must not be negative; 0 is used");
            AdVideoSeconds = 0;
        }
    }

    /// <summary>
    /// Why a run with these settings cannot talk to its game server at all, for the player; null when it can. Without
    /// the cipher's key and IV no request can be made, and without an address for the run's server type (unless the
    /// command line gives one) there is nowhere to send it: the loading screen would wait for a login forever.
    /// </summary>
    public string? Unusable(ServerType serverType, string? overrideUrl)
    {
        var where = _sources.Count == 0 ? "no settings file could be read" : "read from " + string.Join(", ", _sources);
        if (Encoding.UTF8.GetByteCount(CipherKey) != 16 || Encoding.UTF8.GetByteCount(CipherIv) != 16)
            return $"the game's build settings are unusable: they hold no valid cipher key and IV ({where}); reinstall the game or mend {FileName}";
        if (string.IsNullOrEmpty(overrideUrl))
        {
            var (key, url) = serverType switch
            {
                ServerType.DEBUG => ("serverUrlDebug", ServerUrlDebug),
                ServerType.RELEASE => ("serverUrlRelease", ServerUrlRelease),
                _ => ("serverUrlLocal", ServerUrlLocal),
            };
            if (!IsWebAddress(url))
                return $"the game's build settings are unusable: '{key}' is not an http(s) address ({where}); reinstall the game or mend {FileName}";
        }
        return null;
    }

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private void RegisterSecrets()
    {
        foreach (var value in SecretValues) Secrets.Register(value);
    }

    private void Problem(string text) => _problems.Add(text);

    /// <summary>
    /// Records the settings of the run in the trace as {"settings":"build", key: value, ...}, so a reviewer sees
    /// which servers and identifiers a run used. Secret values are registered, so they appear as "***".
    /// </summary>
    public void WriteTrace()
    {
        if (!Engine.Diagnostics.Trace.IsOn) return;
        var fields = new List<Engine.Diagnostics.TraceField>(Settings.Length + 1) { new("settings", "build") };
        foreach (var setting in Settings) fields.Add(new(setting.Key, setting.Property.GetValue(this)));
        Engine.Diagnostics.Trace.Write(fields.ToArray());
    }

    /// <summary>One line for the log: where the settings came from, never what they hold.</summary>
    public string Describe() => "build settings from " + (_sources.Count == 0 ? "nothing" : string.Join(", ", _sources));
}
