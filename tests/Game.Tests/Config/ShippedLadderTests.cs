/*
 * Checks the reward table that TestWorld provides, since neither test installs its own. The first
 * test checks the rows one by one and against their predecessors; the second plays envelopes
 * through getNextReward until the balance reaches NUM_50 and bounds how many that takes.
 */
using SnakeGame;

namespace Game.Tests.Config;

/// <summary>The shipped reward table is a ladder: generous while the balance is small, thin near the first cash-out.</summary>
public class ShippedLadderTests
{
    [Fact]
    public void Rows_climb_in_bound_and_shrink_in_reward_with_amounts_the_panel_can_show()
    {
        using var t = new TestWorld();
        var rows = RewardManager.getAllReward();

        Assert.True(rows.Count >= 8, "a ladder needs rungs");
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            Assert.Equal((i + 1, i), (row.id, row.index));
            // Rounding to cents must leave the reward unchanged: 0.015 would become 0.02 and fail,
            // because the amount shown would differ from the amount paid.
            Assert.True(row.reward >= 0.01m && decimal.Round(row.reward, 2) == row.reward, $"row {row.id} pays {row.reward}");
            Assert.True(row.reward < row.money, $"row {row.id} pays more than its bound");
            if (i == 0) continue;
            // Bounds must rise strictly, because the first bound above the balance pays and a
            // repeated one would never be reached. Rewards may stay level.
            Assert.True(row.money > rows[i - 1].money, $"row {row.id} does not climb");
            Assert.True(row.reward <= rows[i - 1].reward, $"row {row.id} pays more than the row before");
        }
        Assert.Contains(rows, r => r.money == ConfigManager.NUM_50);
    }

    [Fact]
    public void The_first_cash_out_takes_hundreds_of_envelopes_while_the_first_yuan_come_quickly()
    {
        using var t = new TestWorld();
        // Balances are kept to the cent, as the player store rounds them.
        decimal balance = 0m;
        int envelopes = 0, toTen = 0;
        // The cap ends the loop if rewards ever stop moving the balance; the range check on
        // envelopes then fails.
        while (balance < ConfigManager.NUM_50 && envelopes < 100_000)
        {
            balance = decimal.Round(balance + RewardManager.getNextReward((float)balance).reward, 2);
            envelopes++;
            // Zero means 10 has not been reached yet, so only the first crossing is recorded; if
            // it never happens, the lower limit of 5 fails.
            if (toTen == 0 && balance >= 10m) toTen = envelopes;
        }

        Assert.InRange(toTen, 5, 30);
        Assert.InRange(envelopes, 3 * ConfigManager.Max_Level, 20 * ConfigManager.Max_Level);
    }
}
