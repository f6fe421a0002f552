/*
 * Checks how BuildSettings.Load puts the settings together from the shipped file, a user file and
 * environment variables, and how it reports what it cannot use. Each test writes its files into a
 * temporary folder of its own and passes a lookup function in place of the real environment, so
 * the machine's variables have no say. Results are read from the settings, from their Problems and
 * Sources, and from a log sink attached to the test's own world. The last test loads the real
 * shipped file and checks the form of its values.
 */
using System.Text;
using System.Text.Json;
using Engine.Logging;
using SnakeGame;

namespace Game.Tests.Config;

public class BuildSettingsTests : IDisposable
{
    /// <summary>
    /// A new GUID for each instance keeps tests that run at the same time out of each other's
    /// files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "snake-settings-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();
    // Loading logs for the run it serves: this test's own, so lines of tests running alongside stay out of it.
    private readonly Engine.Scene.World _run = new();

    public BuildSettingsTests()
    {
        // Creates the data folder along with its parent, since the tests write into both. No
        // settings file is made here, so a test that writes none has none.
        Directory.CreateDirectory(Path.Combine(_dir, "data"));
        _run.Logs.Add(_log);
    }

    public void Dispose()
    {
        _run.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string Shipped => Path.Combine(_dir, "shipped.json");
    private string DataDir => Path.Combine(_dir, "data");
    /// <summary>
    /// The place where Load looks for a user file when it is given the data folder and the
    /// environment names no other file.
    /// </summary>
    private string UserFile => Path.Combine(DataDir, BuildSettings.FileName);

    /// <summary>
    /// Makes a flat object whose values are all texts, and throws on a repeated key. Tests that
    /// need a flag, a number or broken JSON write it by hand.
    /// </summary>
    private static string Json(params (string Key, string Value)[] pairs) =>
        JsonSerializer.Serialize(pairs.ToDictionary(p => p.Key, p => p.Value));

    [Theory]
    // which layers name the channel: shipped file, user file, environment
    [InlineData(true, false, false, "shipped")]
    [InlineData(true, true, false, "user")]
    [InlineData(true, false, true, "env")]
    [InlineData(true, true, true, "env")]
    [InlineData(false, true, false, "user")]
    public void Environment_beats_the_user_file_which_beats_the_shipped_file(bool shipped, bool user, bool env, string expected)
    {
        File.WriteAllText(Shipped, shipped ? Json(("channel", "shipped"), ("contactEmail", "a@example.com")) : Json(("contactEmail", "a@example.com")));
        if (user) File.WriteAllText(UserFile, Json(("channel", "user")));
        var variables = new Dictionary<string, string>();
        if (env) variables["SNAKECASH_CHANNEL"] = "env";

        // GetValueOrDefault gives null for a name that is not in the dictionary, which stands for
        // a variable that is not set.
        var settings = BuildSettings.Load(Shipped, DataDir, variables.GetValueOrDefault);

        Assert.Equal(expected, settings.Channel);
        Assert.Equal("a@example.com", settings.ContactEmail); // keys no later layer names stay as they were
    }

    [Fact]
    public void A_user_file_named_by_the_environment_replaces_the_data_folders_one()
    {
        File.WriteAllText(Shipped, Json(("channel", "shipped")));
        File.WriteAllText(UserFile, Json(("channel", "data-folder")));
        string named = Path.Combine(_dir, "elsewhere.json");
        File.WriteAllText(named, Json(("channel", "named")));

        var settings = BuildSettings.Load(Shipped, DataDir, new Dictionary<string, string> { ["SNAKECASH_BUILD_SETTINGS"] = named }.GetValueOrDefault);

        Assert.Equal("named", settings.Channel);
        // Sources lists the files in the order they were applied. The data folder's file is
        // missing from it, so the named file takes its place and is not laid over it.
        Assert.Equal(new[] { Shipped, named }, settings.Sources);
    }

    /// <summary>
    /// The name is split before each capital, put in upper case and given the prefix:
    /// serverUrlLocal becomes SERVER_URL_LOCAL behind SNAKECASH_.
    /// </summary>
    [Theory]
    [InlineData("cipherKey", "SNAKECASH_CIPHER_KEY")]
    [InlineData("serverUrlLocal", "SNAKECASH_SERVER_URL_LOCAL")]
    [InlineData("attributionDevKey", "SNAKECASH_ATTRIBUTION_DEV_KEY")]
    [InlineData("isChannel", "SNAKECASH_IS_CHANNEL")]
    public void Each_key_has_its_environment_variable(string key, string variable) =>
        Assert.Equal(variable, BuildSettings.EnvironmentName(key));

    [Theory]
    [InlineData("true", true)]
    [InlineData("1", true)]
    [InlineData("false", false)]
    [InlineData("maybe", false)]
    public void The_channel_flag_takes_true_or_false_from_the_environment(string text, bool expected)
    {
        File.WriteAllText(Shipped, "{\"isChannel\": false}");

        // With null for the data folder there is no user file, which leaves the shipped value and
        // the variable.
        var settings = BuildSettings.Load(Shipped, null, new Dictionary<string, string> { ["SNAKECASH_IS_CHANNEL"] = text }.GetValueOrDefault);

        Assert.Equal(expected, settings.IsChannel);
        // "false" and "maybe" both end as false, since the file already says so. Only the problem
        // reported for "maybe" shows that it was ignored and not read as false.
        Assert.Equal(text == "maybe", settings.Problems.Any(p => p.Contains("SNAKECASH_IS_CHANNEL", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_broken_user_file_is_skipped_with_a_warning_that_quotes_none_of_it()
    {
        const string secret = "k3Y-very-secret!";
        File.WriteAllText(Shipped, Json(("channel", "shipped")));
        // The text breaks off after the last colon, so it is no valid JSON, and the secret stands
        // before the break where an error message could quote it.
        File.WriteAllText(UserFile, "{ \"cipherKey\": \"" + secret + "\", \"channel\": ");

        var settings = BuildSettings.Load(Shipped, DataDir, _ => null);

        Assert.Equal("shipped", settings.Channel);
        // The warning has to name the file, so that the user can find it, while the next check
        // makes sure that no line of any level repeats the secret.
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(UserFile, StringComparison.Ordinal));
        Assert.DoesNotContain(_log.Lines, l => l.Text.Contains(secret, StringComparison.Ordinal));
    }

    [Fact]
    public void Unknown_keys_and_values_of_the_wrong_kind_are_reported_and_ignored()
    {
        File.WriteAllText(Shipped, "{\"channel\": 7, \"isChannel\": \"yes\", \"chanel\": \"typo\", \"contactEmail\": \"a@example.com\"}");

        var settings = BuildSettings.Load(Shipped, null, _ => null);

        // The number given for the channel leaves it empty, while the good address in the same
        // file is still taken: one bad value does not cost the others.
        Assert.Equal(("", true, "a@example.com"), (settings.Channel, settings.IsChannel, settings.ContactEmail));
        Assert.Contains(settings.Problems, p => p.Contains("'channel' needs a text", StringComparison.Ordinal));
        Assert.Contains(settings.Problems, p => p.Contains("unknown setting 'chanel'", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_shipped_file_loading_reports_it_and_carries_on_empty()
    {
        // Load must return and not throw here; the missing file shows up in Problems and the key
        // stays an empty text.
        var settings = BuildSettings.Load(Path.Combine(_dir, "missing.json"), null, _ => null);

        Assert.Equal("", settings.CipherKey);
        Assert.Contains(settings.Problems, p => p.Contains("missing.json", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_file_names_every_setting_with_usable_development_values()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(BuildSettings.ShippedPath));
        // Both sides are sorted, so the order in the file is free, but a key missing from it or
        // unknown to BuildSettings fails. A new setting therefore has to be added to the shipped
        // file too.
        Assert.Equal(BuildSettings.Keys.OrderBy(k => k), doc.RootElement.EnumerateObject().Select(p => p.Name).OrderBy(k => k));

        var settings = BuildSettings.Load(BuildSettings.ShippedPath, null, _ => null);
        Assert.Empty(settings.Problems);
        Assert.True(new Uri(settings.ServerUrlLocal).IsLoopback, "the desktop default talks to a server on this machine");
        Assert.All(new[] { settings.ServerUrlLocal, settings.ServerUrlDebug, settings.ServerUrlRelease }, u =>
        {
            Assert.StartsWith("http://", u);
            // Addresses are kept without a slash at the end, for all three servers alike.
            Assert.False(u.EndsWith('/'));
        });
        // Counts bytes and not characters: a letter outside ASCII takes more than one byte in
        // UTF-8, so 16 characters could be too long.
        Assert.Equal((16, 16), (Encoding.UTF8.GetByteCount(settings.CipherKey), Encoding.UTF8.GetByteCount(settings.CipherIv)));
        Assert.Matches("^[0-9]{16}$", settings.CipherIv);
        Assert.All(new[] { settings.MediationAppKey, settings.AdReportToken, settings.AnalyticsAppId }, v => Assert.Matches("^[0-9a-f]{32}$", v));
        Assert.All(new[] { settings.AdAccountId, settings.AdUserActionSetId }, v => Assert.Matches("^[0-9]{10}$", v));
        Assert.EndsWith("_ilrd", settings.IlrdEventName);
        // Uses the desktop bridge's own check for links, so an address it would turn down fails
        // here first.
        Assert.All(new[] { settings.PrivacyPolicyUrl, settings.ServiceAgreementUrl }, u => Assert.True(DesktopHostBridge.TryWebOrMailLink(u, out _)));
        Assert.Contains("@", settings.ContactEmail);
    }
}
