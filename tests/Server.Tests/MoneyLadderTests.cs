using SnakeGame.Server.Features.Balance;

namespace Server.Tests;

/// <summary>The server's copy of the game's money ladder, and what it says envelopes pay.</summary>
public sealed class MoneyLadderTests
{
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Game.slnx not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_servers_ladder_is_the_games_table_byte_for_byte()
    {
        byte[] game = File.ReadAllBytes(Path.Combine(RepoRoot(), "assets", "File", "number.json"));
        Assert.Equal(game, File.ReadAllBytes(Path.Combine(RepoRoot(), "config", "server", MoneyLadder.File)));
        // And the copy the server reads beside itself.
        Assert.Equal(game, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "config", "server", MoneyLadder.File)));
    }

    public static TheoryData<long, long> Amounts => new()
    {
        // balance in fen, what one envelope pays: the first bound strictly above the balance, one fen past the last
        { 0, 88 }, { 199, 88 }, { 200, 66 }, { 499, 66 }, { 4999, 2 }, { 5000, 1 }, { 19999, 1 }, { 20000, 1 }, { 9_999_999, 1 },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void An_envelope_pays_the_row_whose_bound_is_above_the_balance(long balanceFen, long rewardFen)
    {
        var ladder = MoneyLadder.Load(Path.Combine(AppContext.BaseDirectory, "config", "server"));
        Assert.Equal(rewardFen, ladder.RewardAt(balanceFen));
    }

    public static TheoryData<long, long, int?> Climbs => new()
    {
        // from, to (fen), envelopes it takes when opened one after the other: the figures the game's players live by
        { 0, 88, 1 }, { 0, 89, 2 }, { 0, 200, 3 }, { 0, 1000, 17 }, { 0, 3000, 112 }, { 0, 4400, 276 }, { 0, 5000, 466 },
        { 4998, 5000, 1 }, { 5000, 5001, 1 }, { 0, 0, 0 }, { 0, 5000, null },
    };

    [Theory]
    [MemberData(nameof(Climbs))]
    public void Climbing_the_ladder_takes_the_envelopes_the_game_pays(long fromFen, long toFen, int? envelopes)
    {
        var ladder = MoneyLadder.Load(Path.Combine(AppContext.BaseDirectory, "config", "server"));
        // The last row asks for one envelope fewer than the climb takes: the count is then unknown.
        int most = envelopes ?? 465;
        Assert.Equal(envelopes, ladder.EnvelopesToReach(fromFen, toFen, most));
    }
}
