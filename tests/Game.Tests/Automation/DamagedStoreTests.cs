using Engine.Prefs;
using SnakeGame;

namespace Game.Tests.Automation;

/// <summary>
/// One run of the demo player earns a balance and a level against the real server; the shared first run is
/// copied for each case. Between that run and the next the player store is damaged; the next run logs into the
/// same account and shows the old balance and level, which it gets back from the server.
/// </summary>
public sealed class DamagedStoreTests(DamagedStoreTests.FirstRun first) : IClassFixture<DamagedStoreTests.FirstRun>
{
    /// <summary>The demo player's first run: level 1 cleared and its envelope uploaded (seed 3).</summary>
    public sealed class FirstRun : IAsyncLifetime
    {
        public readonly string Dir = Path.Combine(Path.GetTempPath(), "snake-damaged-" + Guid.NewGuid().ToString("N"));
        internal StoppableServer Server = null!;
        internal RunOutcome Outcome = null!;
        public string Game => Path.Combine(Dir, "first");

        public Task InitializeAsync()
        {
            Server = new StoppableServer(Path.Combine(Dir, "server"));
            Server.Start();
            Outcome = ServerRun.Play(Game, Server.Url, 1400, autoplay: true);
            return Task.CompletedTask;
        }

        public async Task DisposeAsync()
        {
            await Server.DisposeAsync();
            try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
        }
    }

    private static string Prefs(string data) => Path.Combine(data, SqlitePreferenceStore.FileName);

    private static void Delete(string data)
    {
        foreach (var file in Directory.GetFiles(data, SqlitePreferenceStore.FileName + "*")) File.Delete(file);
    }

    private static readonly Dictionary<string, Action<string>> Damage = new()
    {
        ["emptied (a file of no bytes)"] = data => File.WriteAllBytes(Prefs(data), Array.Empty<byte>()),
        ["emptied of its values"] = data => { using var prefs = new SqlitePreferenceStore(data); prefs.DeleteAll(); },
        ["truncated to half"] = data =>
        {
            var bytes = File.ReadAllBytes(Prefs(data));
            File.WriteAllBytes(Prefs(data), bytes[..(bytes.Length / 2)]);
        },
        ["overwritten with garbage"] = data =>
        {
            var bytes = new byte[new FileInfo(Prefs(data)).Length];
            new Random(7).NextBytes(bytes);
            File.WriteAllBytes(Prefs(data), bytes);
        },
        ["deleted"] = Delete,
        ["intact, from before the device id file"] = data => File.Delete(DeviceIdFile.PathIn(data)),
    };

    public static TheoryData<string, bool> Cases => new()
    {
        // the damage, whether the store is moved aside as unreadable
        { "emptied (a file of no bytes)", false },
        { "emptied of its values", false },
        { "truncated to half", true },
        { "overwritten with garbage", true },
        { "deleted", false },
        { "intact, from before the device id file", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void After_a_damaged_store_the_next_run_logs_into_the_same_account_and_shows_its_balance_and_level(string damage, bool movedAside)
    {
        Assert.True(first.Outcome.Level >= 2, "the first run did not clear level 1");
        Assert.True(decimal.Parse(first.Outcome.Balance, System.Globalization.CultureInfo.InvariantCulture) > 0, "the first run earned nothing");
        string data = Path.Combine(first.Dir, "case-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        foreach (var file in Directory.GetFiles(first.Game)) File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        Damage[damage](data);
        var before = first.Server.Accounts().Select(a => a.Id).ToList();

        var next = ServerRun.Play(data, first.Server.Url, 240, autoplay: false);

        // No account was made: the run logged into the first run's.
        var accounts = first.Server.Accounts();
        Assert.Equal(before, accounts.Select(a => a.Id));
        Assert.Equal(first.Outcome.UserId, next.UserId);
        var account = accounts.Single(a => a.Id == first.Outcome.UserId);
        Assert.Equal((first.Outcome.Balance, first.Outcome.Level), (next.Balance, next.Level));
        Assert.Equal((first.Outcome.Balance, $"第{first.Outcome.Level}关"), (next.ShownMoney, next.ShownLevel));
        Assert.Equal((first.Outcome.Balance, (long)first.Outcome.Level), (StoppableServer.Yuan(account.Money), account.Level));
        Assert.Equal(movedAside, Directory.GetFiles(data, SqlitePreferenceStore.FileName + ".corrupt-*").Length > 0);
    }
}
