using System.Text;
using System.Text.Json;

namespace SnakeGame;

/// <summary>
/// The build's identifiers as a built-in table: package, WeChat application, ad mediation and its placements,
/// policy pages and contact address. Entry 1 is the one the game reads; a second entry carries only an empty
/// banner. The values are those of the build settings, laid out in the table's own shape.
/// </summary>
public sealed class SystemConfig
{
    public const string configName = "SystemConfig";
    public const string TableVersion = "20200331";

    public int id;
    public string pkg = "";
    public string wxId = "";
    public string wxSecret = "";
    public string mediationAppId = "";
    public string mediationAppKey = "";
    public string rv = "";
    public string Interstit = "";
    public string banner = "";
    public string openS = "";
    public string Native = "";
    public string ysxy = "";
    public string fwxy = "";
    public string email = "";
    public string link = "";

    /// <summary>The root of the table: its entries and version.</summary>
    public sealed class Root
    {
        public SystemConfig[] datas = Array.Empty<SystemConfig>();
        public string version = "";
    }

    /// <summary>The table as the current run has parsed it (empty until <see cref="Init"/>).</summary>
    public static Root config
    {
        get => RunState.Of<Root>();
        set => RunState.Put(value);
    }

    /// <summary>The built-in table text, made from the build settings of this run.</summary>
    public static string jsonStr => BuildJson(BuildSettings.Current);

    public static string Version => config.version;
    public static SystemConfig[] Datas => config.datas;

    public static void Init()
    {
        config = GameJson.FromJson<Root>(jsonStr) ?? new Root();
        config.datas ??= Array.Empty<SystemConfig>();
        LogUtil.Log(configName, "loaded " + config.datas.Length + " entries, version " + config.version);
    }

    /// <summary>The first entry whose id is <paramref name="id"/>, in table order; null when none has it.</summary>
    public static SystemConfig? Get(int id)
    {
        foreach (var entry in config.datas)
            if (entry is not null && entry.id == id) return entry;
        return null;
    }

    /// <summary>The table text for <paramref name="settings"/>: entry 1 with every key, then the entry holding only "banner".</summary>
    internal static string BuildJson(BuildSettings settings)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = GameJson.Options.Encoder }))
        {
            w.WriteStartObject();
            w.WriteStartArray("datas");
            w.WriteStartObject();
            w.WriteNumber("id", 1);
            w.WriteString("pkg", settings.PackageName);
            w.WriteString("wxId", settings.WxAppId);
            // The WeChat secret stays on the game server, which exchanges the codes; the table keeps its column.
            w.WriteString("wxSecret", "");
            w.WriteString("mediationAppId", settings.MediationAppId);
            w.WriteString("mediationAppKey", settings.MediationAppKey);
            w.WriteString("rv", settings.PlacementRewardedVideo);
            w.WriteString("Interstit", settings.PlacementInterstitial);
            w.WriteString("banner", settings.PlacementBanner);
            w.WriteString("openS", settings.PlacementSplash);
            w.WriteString("Native", settings.PlacementNative);
            w.WriteString("ysxy", settings.PrivacyPolicyUrl);
            w.WriteString("fwxy", settings.ServiceAgreementUrl);
            w.WriteString("email", settings.ContactEmail);
            w.WriteString("link", settings.WebsiteUrl);
            w.WriteEndObject();
            w.WriteStartObject();
            w.WriteString("banner", "");
            w.WriteEndObject();
            w.WriteEndArray();
            w.WriteString("version", TableVersion);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
