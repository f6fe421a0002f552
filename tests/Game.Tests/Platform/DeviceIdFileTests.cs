using Engine.Prefs;
using SnakeGame;

namespace Game.Tests.Platform;

/// <summary>
/// The device id is kept in a file of its own beside the preference store, read first, so the account outlives the
/// store: what a run finds in the folder and in the store, and what it uses and leaves behind.
/// </summary>
public sealed class DeviceIdFileTests : IDisposable
{
    private const string Old = "0123456789abcdef0123456789abcdef";
    private const string Other = "fedcba9876543210fedcba9876543210";

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "snake-device-file-" + Guid.NewGuid().ToString("N"));

    public DeviceIdFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string IdFile => DeviceIdFile.PathIn(_dir);

    /// <summary>One run in the folder: its device id, and the store's copy when it ends.</summary>
    private (string Id, string StoreCopy) Run()
    {
        using var game = GameBootstrap.Prepare(GameOptions.Parse(["--seed", "1", "--data-dir", _dir]), TestGame.Platform(prefs: new SqlitePreferenceStore(_dir)));
        string id = DesktopHostBridge.DeviceId;
        Assert.Equal(id, AndroidSend.getNative("imei"));
        return (id, game.World.Prefs.GetString(DesktopHostBridge.KEY_DEVICE_ID));
    }

    private void StoreHolds(string id)
    {
        using var prefs = new SqlitePreferenceStore(_dir);
        prefs.SetString(DesktopHostBridge.KEY_DEVICE_ID, id);
    }

    public static TheoryData<string, string?, string?, string> Cases => new()
    {
        // description, the file's text (null: no file), the store's copy (null: none), the id used ("new": a fresh one)
        { "a fresh install", null, null, "new" },
        { "an install from before the file: the store's id moves to it", null, Old, Old },
        { "the file is read first", Old, Other, Old },
        { "a store emptied or lost", Old, null, Old },
        { "the file with a line end", Old + "\n", null, Old },
        { "a file that holds no id, with the store's copy", "\0\0garbage\u00ff", Old, Old },
        { "an empty file and no copy", "", null, "new" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_run_uses_the_file_s_id_then_the_store_s_and_leaves_both_holding_it(string description, string? file, string? store, string expected)
    {
        _ = description;
        if (file is not null) File.WriteAllText(IdFile, file);
        if (store is not null) StoreHolds(store);

        var (id, copy) = Run();

        if (expected == "new") Assert.Matches("^[0-9a-f]{32}$", id);
        else Assert.Equal(expected, id);
        Assert.Equal(id, File.ReadAllText(IdFile).Trim());
        Assert.Equal(id, copy);
        // A file that held no id was moved aside, never deleted; nothing half-written is left behind.
        bool bad = file is not null && !DeviceIdFile.IsId(file.Trim());
        Assert.Equal(bad ? 1 : 0, Directory.GetFiles(_dir, DeviceIdFile.FileName + ".corrupt-*").Length);
        Assert.Empty(Directory.GetFiles(_dir, DeviceIdFile.FileName + ".tmp-*"));
        // And the next run finds the same.
        Assert.Equal(id, Run().Id);
    }

    [Fact]
    public void Runs_writing_the_file_at_once_all_end_with_the_one_id_it_keeps()
    {
        for (int round = 0; round < 20; round++)
        {
            string folder = Path.Combine(_dir, "round" + round);
            Directory.CreateDirectory(folder);
            var ids = Enumerable.Range(0, 16).AsParallel().WithDegreeOfParallelism(16)
                .Select(i => DeviceIdFile.Write(folder, (round * 100 + i).ToString("x32"))).ToList();

            string kept = File.ReadAllText(DeviceIdFile.PathIn(folder));
            Assert.All(ids, id => Assert.Equal(kept, id));
            Assert.Equal(new[] { DeviceIdFile.FileName }, Directory.GetFiles(folder).Select(Path.GetFileName));
        }
    }

    [Fact]
    public void A_lock_left_by_a_run_that_died_while_writing_does_not_keep_the_id_out_of_the_file()
    {
        File.WriteAllText(IdFile + ".lock", "");
        StoreHolds(Old);

        Assert.Equal(Old, Run().Id);
        Assert.Equal(Old, File.ReadAllText(IdFile));
        Assert.False(File.Exists(IdFile + ".lock"));
    }

    [Fact]
    public void Without_a_data_folder_the_store_alone_keeps_the_id()
    {
        using (GameBootstrap.Prepare(GameOptions.Parse(["--seed", "1"]), TestGame.Platform(prefs: new SqlitePreferenceStore(_dir))))
            Assert.Matches("^[0-9a-f]{32}$", DesktopHostBridge.DeviceId);
        Assert.False(File.Exists(IdFile));
    }
}
