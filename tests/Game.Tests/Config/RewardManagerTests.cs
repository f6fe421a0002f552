/*
 * Exercises RewardManager: which table row pays the next envelope for a balance, how the table is
 * loaded, how amounts are formatted and which amount counts as the current tier. UseRows builds
 * the table's JSON, and UseTable writes it to a temporary folder and points the world's AssetStore
 * there. The table is kept once loaded, so a test must install its own before the first
 * RewardManager call. xUnit creates a new instance for each case, which gives each one a separate
 * folder and world.
 */
using System.Globalization;
using Engine.Logging;
using Engine.Resources;
using SnakeGame;

namespace Game.Tests.Config;

public class RewardManagerTests : IDisposable
{
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "snake-ladder-" + Guid.NewGuid().ToString("N"));
    private readonly TestWorld _t = new();

    public void Dispose()
    {
        _t.Dispose();
        // The folder exists only if UseTable ran, and Directory.Delete would throw on a missing
        // one.
        if (Directory.Exists(_assets)) Directory.Delete(_assets, recursive: true);
    }

    /// <summary>Points the world at a reward table of its own: rows of (bound, reward).</summary>
    private void UseTable(string json)
    {
        Directory.CreateDirectory(Path.Combine(_assets, "File"));
        File.WriteAllText(Path.Combine(_assets, "File", "number.json"), json);
        _t.World.Assets = new AssetStore(_assets);
    }

    /// <summary>
    /// Rows keep the order given and are not sorted; ids count from 1 and indexes from 0. The
    /// invariant culture matters because a comma culture would write 0.5 as 0,5 and break the JSON.
    /// </summary>
    private void UseRows(params (decimal Money, decimal Reward)[] rows) =>
        UseTable("{\"num\":[" + string.Join(",", rows.Select((r, i) => string.Create(CultureInfo.InvariantCulture,
            $"{{\"id\":{i + 1},\"index\":{i},\"reward\":{r.Reward},\"money\":{r.Money},\"time\":0,\"withdraw\":50}}"))) + "],\"code\":200}");

    /// <summary>
    /// The expected bounds are strings because an attribute argument cannot be a decimal.
    /// </summary>
    [Theory]
    [InlineData(0f, "1")]        // an empty balance takes the first row
    [InlineData(0.99f, "1")]
    [InlineData(1f, "4.99")]     // a balance on a bound has left that row: the bound must be strictly greater
    [InlineData(4.98f, "4.99")]
    [InlineData(5f, "10")]
    [InlineData(9.999f, "10")]
    public void The_first_row_whose_bound_is_strictly_above_the_balance_pays(float balance, string expectedBound)
    {
        // With these bounds, 4.98 passes over 1 and stops at 4.99, while 5 passes over 1, 4.99 and
        // 5 itself and lands on 10.
        UseRows((1m, 0.5m), (4.99m, 0.3m), (5m, 0.2m), (10m, 0.1m));

        var row = RewardManager.getNextReward(balance);

        Assert.Equal(decimal.Parse(expectedBound, CultureInfo.InvariantCulture), row.money);
    }

    [Fact]
    public void Bounds_are_compared_as_decimals_not_as_binary_floats()
    {
        // As a double, 4.99f is 4.98999977..., which would still sit below the bound 4.99 and pay its row.
        UseRows((4.99m, 0.3m), (5m, 0.2m));

        // Converted to decimal, 4.99f is exactly 4.99, which is not above itself, so the row
        // bounded at 5 pays.
        Assert.Equal(5m, RewardManager.getNextReward(4.99f).money);
        Assert.Equal(4.99m, RewardManager.getNextReward(4.98f).money);
    }

    /// <summary>
    /// Infinity, NaN and 3e30 do not fit in a decimal, whose maximum is about 7.9e28, and a plain
    /// cast would throw; they must end up in the same row as a balance past the table.
    /// </summary>
    [Theory]
    [InlineData(10f)]
    [InlineData(250.5f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(3e30f)]
    public void Past_the_last_bound_every_envelope_is_the_0_010_row(float balance)
    {
        UseRows((1m, 0.5m), (5m, 0.2m), (10m, 0.1m));

        var row = RewardManager.getNextReward(balance);

        // Compared as text because a decimal keeps its scale: 0.010 and 0.01 are equal as numbers
        // but print differently.
        Assert.Equal("0.010", row.reward.ToString(CultureInfo.InvariantCulture));
        Assert.Equal((0, 0, 0m, 0, 0m), (row.id, row.index, row.money, row.time, row.withdraw));
    }

    [Fact]
    public void The_table_is_read_once_and_its_text_is_logged_under_number()
    {
        UseRows((1m, 0.5m));
        RewardManager.getNextReward(0f);
        // With the file gone, the second call can only find the 0.5 row in memory.
        File.Delete(Path.Combine(_assets, "File", "number.json"));

        Assert.Equal(0.5m, RewardManager.getNextReward(0.2f).reward);
        Assert.Single(_t.LogLines.Lines, l => l.Text.StartsWith("number>>>>{\"num\":", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("{\"num\":null,\"code\":200}")]
    public void A_missing_or_broken_table_is_reported_and_pays_the_smallest_amount(string text)
    {
        // The empty text stands for an absent file: the store is pointed at a folder that was
        // never created.
        if (text.Length == 0) _t.World.Assets = new AssetStore(_assets); // no file at all
        else UseTable(text);

        var row = RewardManager.getNextReward(0f);

        Assert.Equal(0.010m, row.reward);
        Assert.Empty(RewardManager.getAllReward());
        // A null list is still valid JSON, so only the other two cases are required to log an
        // error.
        if (text != "{\"num\":null,\"code\":200}")
            Assert.Contains(_t.LogLines.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("File/number", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(2f, "2.00")]
    [InlineData(0.3f, "0.30")]
    [InlineData(0.01f, "0.01")]
    [InlineData(49.999f, "50.00")]
    public void Amounts_are_shown_with_two_decimals_whatever_the_culture(float amount, string expected)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes decimals with a comma, so formatting by the current culture would give
            // 2,00 instead of 2.00.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(expected, RewardManager.FormatRew(amount));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void A_pending_withdrawal_stands_for_the_tier_otherwise_the_stored_tier_does()
    {
        Assert.Equal(1, RewardManager.GetCurrentMoney());
        DataManager.setAmount(3);
        Assert.Equal(3, RewardManager.GetCurrentMoney());

        // While isShowCyht is set, real_Money decides: 120 is returned although the stored tier is
        // 3.
        ConfigManager.isShowCyht = true;
        ConfigManager.real_Money = 120;
        Assert.Equal(120, RewardManager.GetCurrentMoney());
    }
}
