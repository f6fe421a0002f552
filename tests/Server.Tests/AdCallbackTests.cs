/*
 * Sends ad confirmations to a running earnings server and checks both the answer and what was
 * counted for the player. The tests live in a generic base class, and two small classes run them
 * on SQLite and on PostgreSQL, each sharing one server among its tests. Because of that sharing,
 * each test makes its own player. The result is read in two ways: straight from the store, and by
 * uploading a further amount, which is accepted only when a reward has been counted for it.
 */
using System.Net;
using SnakeGame.Protocol;
using SnakeGame.Server.Features.Balance;

namespace Server.Tests;

/// <summary>
/// Holds no tests of its own: xUnit builds one EarningsServer&lt;Sqlite&gt; for the class and
/// passes it to the inherited ones.
/// </summary>
public sealed class AdCallbackOnSqlite(EarningsServer<Sqlite> f) : AdCallbackTests<Sqlite>(f), IClassFixture<EarningsServer<Sqlite>>;

public sealed class AdCallbackOnPostgres(EarningsServer<Postgres> f) : AdCallbackTests<Postgres>(f), IClassFixture<EarningsServer<Postgres>>;

/// <summary>
/// The ad network's callback: only a valid signature over the fields as they travelled counts, a confirmation out of
/// shape counts nothing, and a transaction counts once however often and wherever it arrives.
/// </summary>
public abstract class AdCallbackTests<TBackend>(EarningsServer<TBackend> f) where TBackend : IBackend, new()
{
    /// <summary>
    /// Called before anything touches the server, so an unavailable backend skips the test instead
    /// of failing it.
    /// </summary>
    private void SkipUnavailable() => Skip.If(f.SkipReason is not null, f.SkipReason);

    /// <summary>
    /// Each entry turns a client and an unsigned query into what is sent. The signature closes the
    /// query as 64 characters, so [..^2] drops its last two and [^64..] picks it out. Putting a 1
    /// after &amp;user_id= turns account 42 into 142 while the signature still covers 42.
    /// </summary>
    public static TheoryData<string, Func<AdNetworkClient, string, string>> BadSignatures => new()
    {
        { "no signature", (n, q) => q },
        { "no query at all", (n, q) => "" },
        { "signed with another secret", (n, q) => new AdNetworkClient("", "another-secret-0123456789").Signed(q) },
        { "a signature cut short", (n, q) => n.Signed(q)[..^2] },
        { "an empty signature", (n, q) => q + "&signature=" },
        { "a signature that is not hexadecimal", (n, q) => n.Signed(q)[..^2] + "zz" },
        { "the account changed after signing", (n, q) => n.Signed(q).Replace("&user_id=", "&user_id=1") },
        { "a parameter after the signature", (n, q) => n.Signed(q) + "&kind=reward" },
        { "the signature sent twice", (n, q) => n.Signed(q) + "&signature=" + n.Signed(q)[^64..] },
    };

    [SkippableTheory]
    [MemberData(nameof(BadSignatures))]
    public async Task A_callback_without_a_valid_signature_is_refused_and_counts_nothing(string description, Func<AdNetworkClient, string, string> make)
    {
        SkipUnavailable();
        var (client, userId, _) = await f.NewPlayerAsync("bad-signature");
        using var _ = client;
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("0.88")).code);
        var network = f.Network;

        // Assert.True is used here because it takes the description, which names the failing row.
        Assert.True(HttpStatusCode.Forbidden == await network.CallbackAsync(make(network, AdNetworkClient.Query(userId, AdNetworkClient.NewTransId()))), description);

        var earnings = (await f.Store.GetEarningsAsync(userId))!;
        Assert.Equal((0L, 0L, 0L), (earnings.Rewards, earnings.RewardedShows, earnings.InterstitialShows));
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        // 1.76 asks for a second 0.88, which needs a counted reward; the refusal is recorded as
        // Unearned.
        Assert.Equal(ReplyCodes.OutOfRange, (await client.UploadAsync("1.76")).code);
        // 88 is 0.88 in hundredths: the refused upload leaves the amount from the one accepted
        // upload as it was.
        await f.AssertKeptAsync(userId, 88, 1, new[] { RefusalKinds.Unearned });
        // The same confirmation properly signed counts.
        Assert.Equal(HttpStatusCode.OK, await network.CallbackAsync(network.Signed(AdNetworkClient.Query(userId, AdNetworkClient.NewTransId()))));
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("1.76")).code);
    }

    /// <summary>
    /// The rows are made before any account exists, so {user} marks where the test puts the number.
    /// An unknown account answers 404, the other rows 400.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode> SignedButWrong => new()
    {
        // description, query (signed as it stands), status
        { "an unknown kind", "kind=click&format=rewarded&placement_id=p1&trans_id=0123456789abcdef&user_id={user}", HttpStatusCode.BadRequest },
        { "a reward of an interstitial", "kind=reward&format=interstitial&placement_id=p1&trans_id=0123456789abcdef&user_id={user}", HttpStatusCode.BadRequest },
        { "a transaction id too short", "kind=reward&format=rewarded&placement_id=p1&trans_id=abc&user_id={user}", HttpStatusCode.BadRequest },
        { "a transaction id with spaces", "kind=reward&format=rewarded&placement_id=p1&trans_id=0123456789%20abcdef&user_id={user}", HttpStatusCode.BadRequest },
        { "an account that is no number", "kind=reward&format=rewarded&placement_id=p1&trans_id=0123456789abcdef&user_id=x{user}", HttpStatusCode.BadRequest },
        { "an account that does not exist", "kind=reward&format=rewarded&placement_id=p1&trans_id=0123456789abcdef&user_id=987654321", HttpStatusCode.NotFound },
        { "a field twice", "kind=reward&kind=reward&format=rewarded&placement_id=p1&trans_id=0123456789abcdef&user_id={user}", HttpStatusCode.BadRequest },
    };

    [SkippableTheory]
    [MemberData(nameof(SignedButWrong))]
    public async Task A_signed_callback_out_of_shape_is_refused_and_counts_nothing(string description, string query, HttpStatusCode status)
    {
        SkipUnavailable();
        var (client, userId, _) = await f.NewPlayerAsync("bad-callback");
        using var _ = client;
        var network = f.Network;
        // The account goes in before signing, so the signature is valid and the refusal comes from
        // the content.
        Assert.True(status == await network.CallbackAsync(network.Signed(query.Replace("{user}", userId.ToString()))), description);
        var earnings = (await f.Store.GetEarningsAsync(userId))!;
        Assert.Equal((0L, 0L, 0L), (earnings.Rewards, earnings.RewardedShows, earnings.InterstitialShows));
    }

    [SkippableFact]
    public async Task A_transaction_confirmed_many_times_by_several_processes_counts_once()
    {
        SkipUnavailable();
        var (client, userId, _) = await f.NewPlayerAsync("duplicate");
        using var _ = client;
        await using var second = await f.StartAnotherAsync();
        var network = f.Network;
        // The shared secret lets one signed query be sent to either process.
        var onSecond = new AdNetworkClient(second.Url, network.Secret);
        string transId = AdNetworkClient.NewTransId();
        string signed = network.Signed(AdNetworkClient.Query(userId, transId));

        Assert.Equal((HttpStatusCode.OK, 0), await network.ReportAsync(userId, transId: transId));
        // Twenty copies at once, ten to each process, compete over a transaction that is already
        // counted.
        var again = await Task.WhenAll(Enumerable.Range(0, 20).Select(i => (i % 2 == 0 ? network : onSecond).CallbackAsync(signed)));
        Assert.All(again, s => Assert.Equal(HttpStatusCode.OK, s));
        Assert.Equal((HttpStatusCode.OK, 0), await onSecond.ReportAsync(userId, transId: transId));

        // 22 deliveries of one transaction, before, during and after the burst, make one reward.
        Assert.Equal(1, (await f.Store.GetEarningsAsync(userId))!.Rewards);
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("0.88")).code);
        // 2.64 is two steps of 0.88 beyond the first upload, more than one reward covers; 1.76 is
        // one step and passes below.
        Assert.Equal(ReplyCodes.OutOfRange, (await client.UploadAsync("2.64")).code);
        f.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(ReplyCodes.Success, (await client.UploadAsync("1.76")).code);
        await f.AssertKeptAsync(userId, 176, 2, new[] { RefusalKinds.Unearned });
        Assert.DoesNotContain(f.Logs.Lines, l => l.Contains(network.Secret, StringComparison.Ordinal));
    }
}
