using SnakeGame.Protocol;

namespace SnakeGame.Server.Features.Balance;

/// <summary>
/// The game's money ladder, as the server needs it to know what an envelope pays: the first row whose balance bound
/// is strictly above the balance pays its reward; past the last bound an envelope pays one fen. The file is a copy of
/// the game's own table (assets/File/number.json), shipped as config/server/money-ladder.json; a test keeps the two
/// the same. Amounts are in fen.
/// </summary>
public sealed class MoneyLadder
{
    public const string File = "money-ladder.json";

    /// <summary>What an envelope pays past the last bound.</summary>
    public const long PastTheLastBoundFen = 1;

    private readonly (long BoundFen, long RewardFen)[] _rows;

    public MoneyLadder(IEnumerable<(long BoundFen, long RewardFen)> rows)
    {
        _rows = rows.ToArray();
    }

    public IReadOnlyList<(long BoundFen, long RewardFen)> Rows => _rows;

    /// <summary>What one envelope pays at a balance.</summary>
    public long RewardAt(long balanceFen)
    {
        foreach (var (bound, reward) in _rows)
            if (bound > balanceFen) return reward;
        return PastTheLastBoundFen;
    }

    /// <summary>
    /// How many envelopes, opened one after the other from <paramref name="fromFen"/>, reach at least
    /// <paramref name="toFen"/>; null when more than <paramref name="most"/> would be needed.
    /// </summary>
    public int? EnvelopesToReach(long fromFen, long toFen, int most)
    {
        long balance = fromFen;
        for (int n = 0; n <= most; n++)
        {
            if (balance >= toFen) return n;
            balance += RewardAt(balance);
        }
        return null;
    }

    public static MoneyLadder Load(string directory)
    {
        string path = Path.Combine(directory, File);
        if (!System.IO.File.Exists(path)) throw new InvalidOperationException($"the server table '{path}' is missing");
        if (!ProtocolJson.TryDeserialize<NumInfo>(System.IO.File.ReadAllText(path), out var table) || table.num.Count == 0)
            throw new InvalidOperationException($"the server table '{path}' is not a money ladder");
        var rows = new List<(long, long)>();
        long previous = long.MinValue;
        foreach (var row in table.num)
        {
            long bound = WholeFen(row.money, path, row.id, "money");
            long reward = WholeFen(row.reward, path, row.id, "reward");
            if (bound <= previous) throw new InvalidOperationException($"the server table '{File}' is inconsistent: row {row.id}: the balance bounds must rise");
            if (reward <= 0) throw new InvalidOperationException($"the server table '{File}' is inconsistent: row {row.id} pays nothing");
            rows.Add((bound, reward));
            previous = bound;
        }
        return new MoneyLadder(rows);
    }

    private static long WholeFen(decimal yuan, string path, int id, string field)
    {
        decimal fen = yuan * 100;
        if (fen != decimal.Truncate(fen)) throw new InvalidOperationException($"the server table '{path}': row {id}'s {field} is not whole fen");
        return (long)fen;
    }
}
