/*
 * Checks how unusable build settings and damaged shipped files are reported. Settings cases write
 * a file into a temporary folder, load it and ask BuildSettings why a run cannot use it; file
 * cases copy the shipped fonts and interface there, spoil one file and ask ShippedFilesCheck. In
 * both tables a null expectation means that no reason may come back. The last test runs the whole
 * program and checks its exit code and output.
 */
using System.Text.Json;
using SnakeGame;

namespace Game.Tests.Startup;

/// <summary>Unusable build settings and damaged shipped files: one clear message and exit 1, never a hang or a trace.</summary>
public class DamagedInputTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each gets its own folder and one case's damage
    /// cannot reach another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "snake-damaged-" + Guid.NewGuid().ToString("N"));
    private readonly Engine.Scene.World _run = new();
    private static readonly string ShippedAssets = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>
    /// Serves as both key and IV in the default settings, and is the text that a refusal must not
    /// repeat.
    /// </summary>
    private const string Key = "0123456789abcdef";

    public DamagedInputTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        _run.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The defaults make usable settings, so a case overrides only the value it is about.
    /// </summary>
    private static string Settings(string key = Key, string iv = Key, string local = "http://127.0.0.1:18080", string debug = "http://127.0.0.1:18081") =>
        JsonSerializer.Serialize(new Dictionary<string, string> { ["cipherKey"] = key, ["cipherIv"] = iv, ["serverUrlLocal"] = local, ["serverUrlDebug"] = debug });

    /// <summary>
    /// An address counts only if the run would use it: the ftp debug address is refused for DEBUG
    /// but passes for LOCAL, and the bad local address passes once --server-url replaces it.
    /// </summary>
    public static TheoryData<string, string?, ServerType, string?, string?> SettingsCases => new()
    {
        // what, shipped file (null: none), server type, --server-url, what the message names (null: usable)
        { "whole", Settings(), ServerType.LOCAL, null, null },
        { "missing", null, ServerType.LOCAL, null, "no settings file could be read" },
        { "not JSON", "{ \"cipherKey\": ", ServerType.LOCAL, null, "no valid cipher key and IV" },
        { "a short key", Settings(key: "short"), ServerType.LOCAL, null, "no valid cipher key and IV" },
        { "a bad IV", Settings(iv: ""), ServerType.DEBUG, null, "no valid cipher key and IV" },
        { "no local address", Settings(local: "nowhere"), ServerType.LOCAL, null, "'serverUrlLocal' is not an http(s) address" },
        { "no local address, one on the command line", Settings(local: "nowhere"), ServerType.LOCAL, "http://127.0.0.1:9", null },
        { "no debug address", Settings(debug: "ftp://x"), ServerType.DEBUG, null, "'serverUrlDebug' is not an http(s) address" },
        { "no debug address, a local run", Settings(debug: "ftp://x"), ServerType.LOCAL, null, null },
    };

    [Theory]
    [MemberData(nameof(SettingsCases))]
    public void Build_settings_a_run_cannot_use_are_named(string what, string? shipped, ServerType type, string? overrideUrl, string? named)
    {
        var path = Path.Combine(_dir, "shipped.json");
        // With null nothing is written, so Load is given a path where no file exists.
        if (shipped is not null) File.WriteAllText(path, shipped);
        // The null and the lookup that always answers null leave the written file as the only
        // source of settings this test supplies.
        var settings = BuildSettings.Load(path, null, _ => null);

        var why = settings.Unusable(type, overrideUrl);

        if (named is null) Assert.True(why is null, $"{what}: {why}");
        else
        {
            Assert.True(why is not null && why.Contains(named, StringComparison.Ordinal), $"{what}: {why}");
            Assert.DoesNotContain(Key, why);   // the message names places, never values
        }
    }

    /// <summary>
    /// The damage text picks a branch of the switch in the test. The empty one matches none, which
    /// shows that an untouched copy passes, so the other refusals come from the damage. A deleted
    /// font also expects null, unlike a deleted picture.
    /// </summary>
    public static TheoryData<string, string, string?> FileCases => new()
    {
        // what, the damage, what the message names (null: the files read)
        { "intact", "", null },
        { "a font cut short", "font:cut", "Fonts/NotoSansSC-Regular.otf is damaged (it is not a readable font)" },
        { "a font that is text", "font:text", "Fonts/NotoSansSC-Regular.otf is damaged (it is not a readable font)" },
        { "an atlas that is not JSON", "atlas:text", "UI/ui_atlas.atlas.json is damaged (it is not a readable atlas)" },
        { "an atlas without sprites", "atlas:empty", "UI/ui_atlas.atlas.json is damaged (it is not an atlas" },
        { "an atlas picture cut short", "png:cut", "its picture ui_atlas.png is cut short" },
        { "an atlas picture that is not a PNG", "png:text", "its picture ui_atlas.png is not a readable PNG image" },
        { "an atlas picture missing", "png:gone", "its picture ui_atlas is missing" },
        { "a missing font (the loader reports it)", "font:gone", null },
    };

    [Theory]
    [MemberData(nameof(FileCases))]
    public void Damaged_shipped_files_are_named(string what, string damage, string? named)
    {
        // The damage is done to a copy, since the shipped files are shared with the other tests.
        var root = CopyOfShippedFontsAndInterface();
        var font = Path.Combine(root, "Fonts", "NotoSansSC-Regular.otf");
        var atlas = Path.Combine(root, "UI", "ui_atlas.atlas.json");
        var png = Path.Combine(root, "UI", "ui_atlas.png");
        switch (damage)
        {
            case "font:cut": Cut(font, 3000); break;
            case "font:text": File.WriteAllText(font, "not a font"); break;
            case "font:gone": File.Delete(font); break;
            // This text breaks off inside a property name and does not parse, while the next case
            // is valid JSON that lacks sprites; the two expect different messages.
            case "atlas:text": File.WriteAllText(atlas, "{\"texture\": \"ui_atlas\", \"spr"); break;
            case "atlas:empty": File.WriteAllText(atlas, "{\"texture\": \"ui_atlas\"}"); break;
            case "png:cut": Cut(png, 20_000); break;
            case "png:text": File.WriteAllText(png, "no picture"); break;
            case "png:gone": File.Delete(png); break;
        }

        var why = ShippedFilesCheck.FindDamage(root);

        // A refusal must both name the damaged file and end by telling the player to reinstall.
        if (named is null) Assert.True(why is null, $"{what}: {why}");
        else Assert.True(why is not null && why.Contains(named, StringComparison.Ordinal) && why.EndsWith("reinstall the game", StringComparison.Ordinal), $"{what}: {why}");
    }

    [Fact]
    public void The_program_with_unusable_settings_exits_with_1_and_one_clear_line()
    {
        var data = Path.Combine(_dir, "data");
        // The key comes from an environment variable here, and the five-character value must be
        // refused just as the short key in the settings file is.
        var (exit, output) = QuietConsoleTests.RunProgram(
            ["--headless", "--frames", "60", "--data-dir", data],
            new Dictionary<string, string> { ["SNAKECASH_CIPHER_KEY"] = "short" });

        Assert.Equal(1, exit);
        Assert.Contains("error: the game cannot start: the game's build settings are unusable: they hold no valid cipher key and IV", output);
        // Lines of a .NET stack trace start with "at " after their indent, so finding none means
        // no trace was printed.
        Assert.DoesNotContain(output.Split('\n'), l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Copies just the two folders the damage cases touch, keeping their layout under a new root.
    /// File.Copy refuses to overwrite, so this can run only once per temporary folder.
    /// </summary>
    private string CopyOfShippedFontsAndInterface()
    {
        var root = Path.Combine(_dir, "assets");
        foreach (var folder in new[] { "Fonts", "UI" })
        {
            Directory.CreateDirectory(Path.Combine(root, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(ShippedAssets, folder)))
                File.Copy(file, Path.Combine(root, folder, Path.GetFileName(file)));
        }
        return root;
    }

    /// <summary>
    /// Keeps the first length bytes but always drops at least one, so a short file is damaged too:
    /// cutting a 2,000-byte file to 3,000 leaves 1,999. The file must not be empty, as the end of
    /// the range would then be -1 and throw.
    /// </summary>
    private static void Cut(string file, int length)
    {
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, bytes[..Math.Min(length, bytes.Length - 1)]);
    }
}
