using SnakeGame.Protocol;

namespace Server.Tests;

public sealed class ProgressOnSqlite(ShippedLimitsServer<Sqlite> f) : ProgressTests<Sqlite>(f), IClassFixture<ShippedLimitsServer<Sqlite>>;

public sealed class ProgressOnPostgres(ShippedLimitsServer<Postgres> f) : ProgressTests<Postgres>(f), IClassFixture<ShippedLimitsServer<Postgres>>;

/// <summary>
/// The level rides on the balance upload and comes back at login, so an install that lost its store gets its
/// progress back with its balance. It only climbs, and it is kept whatever the server makes of the balance.
/// </summary>
public abstract class ProgressTests<TBackend>(ServerFixture<TBackend> f) where TBackend : IBackend, new()
{
    private void SkipUnavailable() => Skip.If(f.SkipReason is not null, f.SkipReason);

    private static Task<BaseModel<SynResponse>> Upload(GameClient client, string money, int level) =>
        client.CallAsync<SynResponse>(HttpMethod.Put, ApiRoutes.UserInfo,
            new SynRequest { coin = "0", coin_today = "0", money = money, money_today = "0", level = level });

    public static TheoryData<string, (string Money, int Level, int Code)[], int> Uploads => new()
    {
        // description, uploads (money, level, expected code), level at the next login
        { "a fresh account has none", Array.Empty<(string, int, int)>(), 0 },
        { "climbs with the uploads", new[] { ("0.88", 1, 200), ("1.76", 2, 200), ("2.64", 3, 200) }, 3 },
        { "a lower level changes nothing", new[] { ("0.88", 7, 200), ("1.76", 4, 200) }, 7 },
        { "a game that sends none leaves it", new[] { ("0.88", 5, 200), ("1.76", 0, 200) }, 5 },
        { "kept when the balance is refused", new[] { ("0.88", 2, 200), ("90.00", 3, ReplyCodes.OutOfRange) }, 3 },
        { "out of range is refused with the balance", new[] { ("0.88", 2, 200), ("1.76", -1, ReplyCodes.OutOfRange), ("2.64", int.MaxValue, ReplyCodes.OutOfRange) }, 2 },
    };

    [SkippableTheory]
    [MemberData(nameof(Uploads))]
    public async Task The_highest_level_uploaded_comes_back_at_login(string description, (string Money, int Level, int Code)[] uploads, int expected)
    {
        SkipUnavailable();
        string device = "progress-" + description.Replace(' ', '-');
        using var client = f.NewClient();
        await client.LoginAsync(device);
        foreach (var (money, level, code) in uploads)
            Assert.Equal(code, (await Upload(client, money, level)).code);

        using var again = f.NewClient();
        var login = await again.LoginAsync(device);
        Assert.Equal(expected, login.level);
    }
}
