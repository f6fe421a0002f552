/*
 * Drives the withdraw page in a ShippedPanelWorld against a live loopback server and compares the
 * client's balance with the server's stored earnings and withdrawal rows. Each test runs Prepare,
 * opens the page, taps, and then pumps the world through Settle or Until, because answers are
 * handled while it ticks. Client state sits in statics such as DataManager, PendingBalance,
 * Withdrawal.Ins and BalanceUploader.Ins, and server state is read through Store. The client
 * counts yuan as floats and the server fen as integers, so 60f on one side equals 6000 on the
 * other.
 */
using Engine.Scene;
using Engine.UI;
using Game.Tests.Panels;
using SnakeGame;
using SnakeGame.Server.Storage;
using HttpClient = SnakeGame.HttpClient;

namespace Game.Tests.Net;

/// <summary>The withdraw button of the page against the real game server on loopback: what each side holds afterwards.</summary>
public class WithdrawalServerTests : LoopbackGameServer
{
    /// <summary>
    /// Prepare writes this as the first configured target and selects tier 1, so it is the target
    /// in force. The tips in Cases spell out the difference from it (2 and 1 missing) and must
    /// change with it.
    /// </summary>
    private const int CarpNeeded = 2;

    /// <summary>
    /// Client and Server are starting balances in yuan. Taken means both sides lose 50 and a record
    /// appears; Sent matters only together with Taken, in the expected record count.
    /// </summary>
    public sealed record Case(string Name, float Client, float Server, int Carp, string Tip, bool Sent, bool Taken)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// A withdrawal costs 50, so 60 leaves 10 and 30 is short. The carp rows keep 60 on both sides,
    /// so only the carp count can stop them.
    /// </summary>
    public static TheoryData<Case> Cases() => new()
    {
        new("accepted", 60f, 60f, CarpNeeded, Withdrawal.AcceptedTip, Sent: true, Taken: true),
        new("balance short", 30f, 30f, CarpNeeded, "余额不足", Sent: false, Taken: false),
        new("carp missing", 60f, 60f, CarpNeeded - 2, "还差2条七彩锦鲤", Sent: false, Taken: false),
        new("one carp missing", 60f, 60f, CarpNeeded - 1, "还差1条七彩锦鲤", Sent: false, Taken: false),
        // The server holds less than the client shows (an upload it has not taken): its answer is the tip.
        new("refused by the server", 60f, 20f, CarpNeeded, "余额不足", Sent: true, Taken: false),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_withdrawal_is_paid_from_both_balances_only_when_the_server_accepts_it(Case c)
    {
        using var w = new ShippedPanelWorld();
        long account = await Prepare(w, c.Client, c.Server, c.Carp);
        var panel = w.Open(PanelName.Panel_Withdraw);

        panel.OnClick(panel.Find("Btn_Withdraw")!);
        Settle(w);

        // Each log line is cut from the "tip: " marker on, which drops any prefix and makes the
        // comparison cover the whole tip rather than a part of it.
        Assert.Contains("tip: " + c.Tip, w.LogTexts.Where(static l => l.Contains("tip: ")).Select(static l => l[l.IndexOf("tip: ", StringComparison.Ordinal)..]));
        var records = await Store.ListWithdrawalsAsync(account, null);
        // A request the server refuses leaves no record, so being sent is not enough for a count
        // of 1.
        Assert.Equal(c.Sent && c.Taken ? 1 : 0, records.Count);
        float expected = c.Taken ? c.Client - 50f : c.Client;
        Assert.Equal(expected, DataManager.getCurrentMoney());
        long serverFen = (await Store.GetEarningsAsync(account))!.BalanceFen;
        // Yuan become fen here: an accepted 60 gives (60 - 50) * 100 = 1000, and a refused 20
        // stays 2000.
        Assert.Equal((long)((c.Taken ? c.Server - 50f : c.Server) * 100), serverFen);
        Assert.Null(PendingBalance.Read());
        Assert.Equal(expected + "元", panel.Find("txt_Balance")!.GetComponent<Text>()!.Value);
        var rows = new List<RecordItem>();
        // Inactive rows are collected too, so a refused withdrawal may not leave even a hidden row
        // behind.
        panel.Node.GetComponentsInChildren(rows, includeInactive: true);
        Assert.Equal(c.Taken ? 1 : 0, rows.Count);
        if (!c.Taken) return;

        var record = Assert.Single(records);
        // A fresh record has status 0, which the page shows as 到账中; the amount is 5000 fen, shown
        // as 50元.
        Assert.Equal(0, record.Status);
        Assert.Equal(5000, record.AmountFen);
        Assert.Equal("到账中", rows[0].txt_cg!.Value);
        Assert.Equal("50元", rows[0].txt_count!.Value);
        // The next login brings the same balance back.
        bool again = false;
        HttpManager.Instance.login(() => again = true);
        Until(w, () => again);
        Assert.Equal(expected, DataManager.getCurrentMoney());
    }

    [Fact]
    public async Task A_second_tap_while_the_request_is_on_its_way_sends_nothing()
    {
        using var w = new ShippedPanelWorld();
        // 120 would cover two withdrawals, so a second request that slipped through would show as
        // a second record and a balance of 20 instead of 70.
        long account = await Prepare(w, 120f, 120f, CarpNeeded);
        var panel = w.Open(PanelName.Panel_Withdraw);

        panel.OnClick(panel.Find("Btn_Withdraw")!);
        // InFlight is already set when the click returns. No tick runs between the two taps, so
        // the second one surely falls inside the request.
        Assert.True(Withdrawal.Ins.InFlight);
        panel.OnClick(panel.Find("Btn_Withdraw")!);
        Settle(w);

        Assert.Single(await Store.ListWithdrawalsAsync(account, null));
        Assert.Equal(70f, DataManager.getCurrentMoney());
        Assert.Equal(7000, (await Store.GetEarningsAsync(account))!.BalanceFen);
    }

    [Fact]
    public async Task A_balance_upload_still_owed_carries_the_debit_so_the_old_balance_never_reaches_the_server()
    {
        using var w = new ShippedPanelWorld();
        // The balance equals the 50 withdrawn, which must still be accepted and leave exactly 0 on
        // both sides.
        long account = await Prepare(w, 50f, 50f, CarpNeeded);
        // The server took this balance but its answer was lost: the client still owes it.
        PendingBalance.Write(new PendingUpload("50.00", 0));
        var panel = w.Open(PanelName.Panel_Withdraw);

        panel.OnClick(panel.Find("Btn_Withdraw")!);
        Settle(w);

        Assert.Equal(0f, DataManager.getCurrentMoney());
        Assert.Equal(0, (await Store.GetEarningsAsync(account))!.BalanceFen);
        // The withdrawal also settles the owed upload. If it stayed pending, a later send would
        // offer 50.00 against a server balance of 0.
        Assert.Null(PendingBalance.Read());
        // The old balance would have reached the server as a raise it refuses.
        Assert.Empty(await Store.ListRefusalsAsync(account));
    }

    [Fact]
    public async Task A_tap_while_a_balance_upload_is_on_its_way_waits_for_its_answer_and_then_withdraws()
    {
        using var w = new ShippedPanelWorld();
        long account = await Prepare(w, 60f, 60f, CarpNeeded);
        var panel = w.Open(PanelName.Panel_Withdraw);
        // Requests started by opening the page finish first, so the upload begun next is the one
        // the tap meets.
        Settle(w);
        HttpManager.Instance.SynData(0);
        // Guards the setup: without an upload under way the test would pass without exercising the
        // wait.
        Assert.True(BalanceUploader.Ins.Uploading);

        panel.OnClick(panel.Find("Btn_Withdraw")!);
        Settle(w);

        Assert.Single(await Store.ListWithdrawalsAsync(account, null));
        Assert.Equal(10f, DataManager.getCurrentMoney());
        Assert.Equal(1000, (await Store.GetEarningsAsync(account))!.BalanceFen);
        Assert.Empty(await Store.ListRefusalsAsync(account));
    }

    [Fact]
    public async Task A_tap_while_a_login_is_on_its_way_waits_for_its_answer_so_its_balance_cannot_undo_the_debit()
    {
        using var w = new ShippedPanelWorld();
        long account = await Prepare(w, 60f, 60f, CarpNeeded);
        var panel = w.Open(PanelName.Panel_Withdraw);
        Settle(w);
        HttpManager.Instance.login(null);
        // The login must still be open when the tap comes. Its answer can carry the balance of 60,
        // which would overwrite the debited 10 if it were applied last.
        Assert.True(BalanceUploader.Ins.LoggingIn);

        panel.OnClick(panel.Find("Btn_Withdraw")!);

        // The login's answer is not handled yet: the withdrawal waits for it.
        Assert.True(Withdrawal.Ins.Waiting);
        Settle(w);
        Assert.Single(await Store.ListWithdrawalsAsync(account, null));
        Assert.Equal(10f, DataManager.getCurrentMoney());
        Assert.Equal(1000, (await Store.GetEarningsAsync(account))!.BalanceFen);
    }

    [Fact]
    public async Task A_login_that_leaves_while_a_withdrawal_is_on_its_way_does_not_bring_the_old_balance_back()
    {
        using var w = new ShippedPanelWorld();
        long account = await Prepare(w, 60f, 60f, CarpNeeded);
        var panel = w.Open(PanelName.Panel_Withdraw);
        Settle(w);

        panel.OnClick(panel.Find("Btn_Withdraw")!);
        // The server may answer this login before the withdrawal or after it: either way its balance is left.
        HttpManager.Instance.login(null);
        // This login has no callback to wait on, and Settle does not look at LoggingIn, so the
        // wait names that flag itself.
        Until(w, () => !Withdrawal.Ins.InFlight && !BalanceUploader.Ins.LoggingIn && w.World.Http.InFlight == 0);

        Assert.Single(await Store.ListWithdrawalsAsync(account, null));
        // An answer made before the debit carries 60 and one made after it carries 10; the client
        // must end at 10 in either order.
        Assert.Equal(10f, DataManager.getCurrentMoney());
        Assert.Equal(1000, (await Store.GetEarningsAsync(account))!.BalanceFen);
        // The next login, alone, takes the server's balance again.
        bool again = false;
        HttpManager.Instance.login(() => again = true);
        Until(w, () => again);
        Assert.Equal(10f, DataManager.getCurrentMoney());
    }

    [Fact]
    public async Task The_page_lists_the_servers_records_when_it_opens_once_each_with_its_state()
    {
        using var w = new ShippedPanelWorld();
        long account = await Prepare(w, 200f, 200f, CarpNeeded);
        var panel = w.Open(PanelName.Panel_Withdraw);
        panel.OnClick(panel.Find("Btn_Withdraw")!);
        Settle(w);
        // The first withdrawal has settled by now, so this tap is a new request and not an ignored
        // second tap.
        panel.OnClick(panel.Find("Btn_Withdraw")!);
        Settle(w);
        var made = await Store.ListWithdrawalsAsync(account, null);
        Assert.Equal(2, made.Count);
        // Only the first listed record is paid. The page is later expected to show 已到账 first, so
        // its rows must follow the store's order.
        await Store.PayWithdrawalAsync(made[0].Id, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        panel.OnClick(panel.Find("Btn_Close")!);
        // Gives the closing page time to go before it is opened again.
        w.Tick(60);

        panel = w.Open(PanelName.Panel_Withdraw);
        Settle(w);

        var rows = new List<RecordItem>();
        panel.Node.GetComponentsInChildren(rows, includeInactive: true);
        // Exactly two rows are expected: those shown before closing must not be added to the ones
        // fetched on reopening.
        Assert.Equal(new[] { "已到账", "到账中" }, rows.Select(static r => r.txt_cg!.Value));
        Assert.Equal(new[] { "50元", "50元" }, rows.Select(static r => r.txt_count!.Value));
        Assert.False(panel.Find("txt_wtx")!.ActiveSelf);
        // 200 less two withdrawals of 50. Marking a record as paid changes neither balance, since
        // the debit was made when the request was accepted.
        Assert.Equal(100f, DataManager.getCurrentMoney());
        Assert.Equal(10000, (await Store.GetEarningsAsync(account))!.BalanceFen);
    }

    /// <summary>Logs in, then gives each side its balance, the player the carp and the carp target of tier 1.</summary>
    private async Task<long> Prepare(ShippedPanelWorld w, float client, float server, int carp)
    {
        // Must be set before the login, so that the client talks to the loopback server.
        HttpClient.BaseUrlOverride = ServerUrl;
        bool loggedIn = false;
        HttpManager.Instance.login(() => loggedIn = true);
        Until(w, () => loggedIn);
        // The account id is known only once the login's answer has been stored.
        long account = HttpDataManager.getUser().user_id;
        // Sets the server's balance straight in the store, bypassing the client's upload, so the
        // two sides can be made to differ.
        await Store.UploadBalanceAsync(account, row => EarningsDecision.Accept(row with { BalanceFen = (long)(server * 100) }), DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        // Comes after the login, which writes the server's balance into the client and would
        // overwrite this value.
        DataManager.setCurrentMoney(client);
        DataManager.setAmount(1);
        // Tier 1 reads the first entry, so CarpNeeded is the target; the 8 belongs to the next
        // tier.
        HttpDataManager.saveConfig(new SnakeGame.Protocol.ConfigInfo { withDrowFishNumber = new[] { CarpNeeded, 8 } });
        w.World.Prefs.SetInt(DataManager.KEY_WUCAI_FLSH_NUMBER, carp);
        return account;
    }

    /// <summary>
    /// Waits for the withdrawal, the HTTP traffic and the balance upload together, since one can
    /// end while another is still open.
    /// </summary>
    private static void Settle(ShippedPanelWorld w) =>
        Until(w, () => !Withdrawal.Ins.InFlight && w.World.Http.InFlight == 0 && !BalanceUploader.Ins.Uploading);

    private static void Until(ShippedPanelWorld w, Func<bool> done)
    {
        // Each poll ticks the world, as the client handles answers only while ticking; 30 seconds
        // is the limit. The extra ticks afterwards let the page take up the result.
        Eventually.Until(done, TimeSpan.FromSeconds(30), "the game server's answers", () => w.Tick());
        w.Tick(3);
    }
}
