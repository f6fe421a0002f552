using System.Globalization;
using System.Text.Json;
using Game.Tests.Startup;
using Microsoft.Data.Sqlite;
using SnakeGame;

namespace Game.Tests.Automation;

/// <summary>
/// The core loop end to end, headless, with the demo player against the game server started in the process: a
/// level won, its envelope opened after a rewarded video watched to the end (and confirmed to the server by the ad
/// network), the amount flown into the balance, the balance uploaded to the server, kept within what play earned,
/// and counted up on the label, and the next level opened.
/// </summary>
public sealed class RewardLoopTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "reward-loop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_won_level_pays_its_envelope_after_the_video_into_the_balance_the_server_keeps()
    {
        var (data, trace) = GameRunFolder.Autoplay(_dir, "run", frames: 1500, ads: "fill");

        // Each step of the loop after level 1 is cleared, each after the one before.
        int at = trace.FindIndex(r => r.Str("event") == "HideTop");
        Assert.True(at >= 0, "level 1 was not cleared");
        int Next(string what, Predicate<JsonElement> match)
        {
            int found = trace.FindIndex(at + 1, match);
            Assert.True(found > at, $"after record {at}: no {what}");
            return at = found;
        }
        Next("reward panel", r => r.Str("panel") == "Panel_Gold" && r.Str("action") == "show");
        Next("common envelope", r => r.Str("analytics") == "gift_box_dialog_show");
        Next("press of Btn_open", r => r.Str("autoplay") == "press" && r.Str("control") == "Btn_open");
        Next("rewarded video for Pass", r => r.Str("ad") == "show" && r.Str("format") == "rewarded" && r.Str("location") == "Pass");
        Next("video watched to its end", r => r.Str("ad") == "reward" && r.Str("location") == "Pass");
        Next("press of the video's close", r => r.Str("autoplay") == "press" && r.Str("control") == "Btn_AdClose");
        Next("close that pays", r => r.Str("ad") == "close" && r.Str("rewarded") == "true");
        var flyNum = trace[Next("FlyNum", r => r.Str("event") == "FlyNum")];
        float amount = flyNum.GetProperty("float0").GetSingle();
        Assert.True(amount > 0f);
        Next("flying-amount panel", r => r.Str("panel") == "Panel_NewRed" && r.Str("action") == "show");
        var credit = trace[Next("balance credited", r => r.Str("pref") == DataManager.KEY_MONEY)];
        float balance = credit.GetProperty("value").GetSingle();
        var upload = trace[Next("balance upload", r => r.Str("http") == "SynData")];
        Assert.Equal(balance.ToString("F2", CultureInfo.InvariantCulture), upload.Str("money"));
        int levelTwo = trace.FindIndex(at, r => r.Str("event") == "LevelUpdate" && r.GetProperty("int0").GetInt32() == 2);
        Next("FlyEnd", r => r.Str("event") == "FlyEnd");
        var shown = trace[Next("label counted up", r => r.Str("moneyLabel") == "shown")];
        Assert.Equal(balance.ToString("F2", CultureInfo.InvariantCulture), shown.Str("value"));
        Assert.True(levelTwo > 0, "level 2 did not open");
        Next("level 2 started", r => r.Str("event") == "EnterLevel");

        // The server's stored balance is the client's, and its ledger has every upload of the run.
        float clientBalance;
        using (var prefs = new Engine.Prefs.SqlitePreferenceStore(data)) clientBalance = prefs.GetFloat(DataManager.KEY_MONEY);
        using var db = new SqliteConnection($"Data Source={Path.Combine(data, "server", "server.db")};Mode=ReadOnly");
        db.Open();
        using var money = db.CreateCommand();
        money.CommandText = "SELECT money_fen FROM accounts";
        Assert.Equal((long)MathF.Round(clientBalance * 100f), Convert.ToInt64(money.ExecuteScalar(), CultureInfo.InvariantCulture));
        using var ledger = db.CreateCommand();
        ledger.CommandText = "SELECT COUNT(*) FROM ledger WHERE reason = 'upload'";
        int uploads = trace.Count(r => r.Str("http") == "SynData");
        Assert.Equal(uploads, Convert.ToInt32(ledger.ExecuteScalar(), CultureInfo.InvariantCulture));
        // Each envelope was backed: every video the network paid for reached the server confirmed, and nothing was refused.
        using var refusals = db.CreateCommand();
        refusals.CommandText = "SELECT COUNT(*) FROM refusals";
        Assert.Equal(0, Convert.ToInt32(refusals.ExecuteScalar(), CultureInfo.InvariantCulture));
        using var confirmed = db.CreateCommand();
        confirmed.CommandText = "SELECT COUNT(*) FROM ad_events WHERE kind = 'reward'";
        int rewarded = trace.Count(r => r.Str("ad") == "reward");
        Assert.True(rewarded > 0);
        Assert.Equal(rewarded, Convert.ToInt32(confirmed.ExecuteScalar(), CultureInfo.InvariantCulture));
    }

    [Fact]
    public void With_no_video_to_be_had_the_player_gives_the_envelope_up_and_plays_on()
    {
        var trace = GameRunFolder.Autoplay(_dir, "run", frames: 1100, ads: "nofill").Trace;

        int cleared = trace.FindIndex(r => r.Str("event") == "HideTop");
        Assert.True(cleared >= 0, "level 1 was not cleared");
        var presses = trace.Skip(cleared).Where(r => r.Str("autoplay") == "press").Select(r => r.Str("control")).Take(AutoPlayer.TriesBeforeGivingUp + 1);
        // Each try only asks the network for a video it cannot fill; then the close (over the failure tip) is pressed.
        Assert.Equal(Enumerable.Repeat("Btn_open", AutoPlayer.TriesBeforeGivingUp).Append(AutoPlayer.GiveUpControl), presses);
        int gaveUp = trace.FindIndex(cleared, r => r.Str("analytics") == "gift_box_dialog_giveup");
        Assert.True(gaveUp > cleared, "the envelope was not given up");
        Assert.DoesNotContain(trace.Skip(cleared), r => r.Str("event") == "FlyNum");
        Assert.Contains(trace.Skip(gaveUp), r => r.Str("event") == "LevelUpdate" && r.GetProperty("int0").GetInt32() == 2);
    }
}
