/*
 * Pins the wire text of the protocol records by comparing whole strings, so a moved, renamed or
 * added property fails a test even when it would still parse. ProtocolJson.Serialize is checked
 * against literal JSON, and ProtocolJson.TryDeserialize for what it skips and what it answers with
 * false. The last two theories check the version and tier helpers of ApiRoutes. The tests need no
 * server and share no state.
 */
using SnakeGame.Protocol;

namespace Server.Tests;

/// <summary>The records travel with their keys in declaration order, unset texts as "".</summary>
public sealed class ProtocolJsonTests
{
    /// <summary>
    /// Properties an initialiser leaves out still appear in the text, as "", 0 or false, so adding
    /// a property to a record means changing its row here.
    /// </summary>
    public static TheoryData<object, string> Requests => new()
    {
        {
            new LoginRequest { platform = 0, openid = "d1snake10", device_id = "d1snake10", country = "CN" },
            "{\"platform\":0,\"openid\":\"d1snake10\",\"device_id\":\"d1snake10\",\"token\":\"\",\"pl_name\":\"\",\"pl_avatar_url\":\"\",\"adid\":\"\",\"country\":\"CN\",\"token_for_business\":\"\",\"master_pk_name\":\"\",\"is_new\":false}"
        },
        {
            // The level travels last, after every field older servers read.
            new SynRequest { coin = "0", coin_today = "0", money = "12.30", money_today = "0", rv_count = 7, op_type = 1, level = 12 },
            "{\"coin\":\"0\",\"coin_today\":\"0\",\"money\":\"12.30\",\"money_today\":\"0\",\"rv_count\":7,\"op_type\":1,\"level\":12}"
        },
        { new ScoreRequest { add_score = 15 }, "{\"add_score\":15}" },
        {
            new WithDrawRequest { wd_type = 1, amount = 50 },
            "{\"wd_type\":1,\"account\":\"\",\"amount\":50,\"coin_wd_cost\":0,\"coin_wd_type\":0}"
        },
        {
            new LotteryRequest { lotteryNum = "2", allDebrisNum = "1.5", redmergaNum = "1", redmergalotteryNum = "0", showVideoNum = "3", NextRedNum = 4 },
            "{\"lotteryNum\":\"2\",\"allDebrisNum\":\"1.5\",\"redmergaNum\":\"1\",\"redmergalotteryNum\":\"0\",\"showVideoNum\":\"3\",\"NextRedNum\":4,\"isOne\":0,\"aliShow\":0}"
        },
        { new WithDrawListRequest { wd_type = 1, page = 1.5f, page_size = 20 }, "{\"wd_type\":1,\"page\":1.5,\"page_size\":20}" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Requests_serialise_in_declaration_order(object record, string json)
    {
        // The record arrives typed as object, so the expected text only comes out if the
        // properties are taken from its runtime type.
        Assert.Equal(json, ProtocolJson.Serialize(record));
    }

    [Fact]
    public void The_envelope_is_msg_code_data_and_keeps_chinese_readable()
    {
        string json = ProtocolJson.Serialize(BaseModel<ScoreResponse>.Fail(ReplyCodes.InsufficientBalance, "余额不足"));
        Assert.Equal("{\"msg\":\"余额不足\",\"code\":402,\"data\":null}", json);
    }

    [Fact]
    public void Reply_keys_the_record_does_not_declare_are_skipped()
    {
        // The unknown keys sit at two depths, one of them holding an array, and reading must step
        // over both and still fill rank.
        Assert.True(ProtocolJson.TryDeserialize<BaseModel<Amount>>("{\"msg\":\"\",\"code\":200,\"data\":{\"rank\":3,\"extra\":[1]},\"trace\":\"x\"}", out var model));
        Assert.Equal(3, model.data!.rank);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"add_score\":\"15\"}")] // a number as text
    [InlineData("{\"add_score\":1.5}")]
    [InlineData("{\"add_score\":99999999999}")]
    [InlineData("{\"add_score\":15")]
    public void Malformed_records_are_refused_not_thrown(string json)
    {
        // False must come back for empty text, a wrong root, a wrong value type, a fraction,
        // 99999999999 (beyond 32 bits) and a cut-off object.
        Assert.False(ProtocolJson.TryDeserialize<ScoreRequest>(json, out _));
    }

    [Fact]
    public void A_null_text_is_refused()
    {
        Assert.False(ProtocolJson.TryDeserialize<LoginRequest>("{\"platform\":0,\"openid\":null}", out _));
    }

    [Theory]
    [InlineData("1.0.3", 103)]
    [InlineData("1.2.10", 1210)]
    [InlineData("x.y", 0)]
    public void Version_codes_join_the_pieces(string version, int code)
    {
        // The digits are joined, not weighted: 1, 2 and 10 give 1210. Pieces that are no numbers
        // give 0.
        Assert.Equal(code, ApiRoutes.VersionCode(version));
    }

    [Theory]
    [InlineData(50, "one")]
    [InlineData(100, "two")]
    [InlineData(120, "three")]
    [InlineData(150, "four")]
    [InlineData(7, "one")]
    public void Tier_words(int tier, string word)
    {
        // A tier outside the four named ones, such as 7, falls back to the word for 50.
        Assert.Equal(word, ApiRoutes.TierWord(tier));
    }
}
