/*
 * Carries the bodies exchanged with the game server as bare public fields, with no checks of their
 * own, so callers must validate what they put in or read out. Request texts start as "" while
 * reply texts are nullable, because a reply may leave them out. A number missing from a reply
 * reads as 0, the same as a 0 that was sent. Field names feed the JSON keys, so renaming one
 * changes the protocol.
 */
namespace SnakeGame;

// Request and reply records of the game server. Fields serialise in declaration order; unset texts go out as "".

public sealed class LoginRequest
{
    public int platform;
    public string openid = "";
    public string device_id = "";
    public string token = "";
    public string pl_name = "";
    public string pl_avatar_url = "";
    public string adid = "";
    public string country = "";
    public string token_for_business = "";
    public string master_pk_name = "";
    public bool is_new;
}

/// <summary>
/// Balances leave as text here but come back as numbers in SynResponse. PendingBalance keeps the
/// money of an owed upload as text too: after a debit, 12.5 is stored as "12.50", whatever the
/// culture.
/// </summary>
public sealed class SynRequest
{
    public string coin = "";
    public string coin_today = "";
    public string money = "";
    public string money_today = "";
    public int rv_count;
    public int op_type;
}

public sealed class ScoreRequest
{
    public int add_score;
}

public sealed class WithDrawRequest
{
    public int wd_type;
    public string account = "";
    public double amount;
    public int coin_wd_cost;
    public int coin_wd_type;
}

/// <summary>
/// Shares its field names with LotteryResponse, but there showVideoNum precedes redmergalotteryNum,
/// so copy between the two by name and not by position.
/// </summary>
public sealed class LotteryRequest
{
    public string lotteryNum = "";
    public string allDebrisNum = "";
    public string redmergaNum = "";
    public string redmergalotteryNum = "";
    public string showVideoNum = "";
    public int NextRedNum;
    public int isOne;
    public int aliShow;
}

/// <summary>Declared for a paged history; no operation sends it.</summary>
public sealed class WithDrawListRequest
{
    public int wd_type;
    public float page;
    public int page_size;
}

public sealed class SynResponse
{
    public string? package_name;
    public List<string>? extra;
    public double money;
    public double money_today;
    public int coin_today;
    public int coin;
}

public sealed class ScoreResponse
{
    public int user_score;
}

public sealed class ScoreWithDraw
{
    public bool withdraw_status;
    public int withdraw_money;
}

/// <summary>
/// Withdrawal treats a reply without this record as a failure and leaves the balance alone;
/// otherwise it debits first and then hands the record to Accepted.
/// </summary>
public sealed class WithDrawResponse
{
    public int status;
    public string? account;
    public int apply_ts;
    public int finished_ts;
    /// <summary>
    /// Not what the client debits: Withdrawal takes off the amount it asked for.
    /// </summary>
    public double amount;
    public int wd_type;
    public int coin_wd_type;
    public int coin_wd_cost;
    public int user_id;
    public int id;
    public string? pay_pic_url;
}

public sealed class Amount
{
    public int rank;
}

public sealed class ServerData
{
    public int timestamp;
}

public sealed class LotteryResponse
{
    public string? lotteryNum;
    public string? allDebrisNum;
    public string? redmergaNum;
    public string? showVideoNum;
    public string? redmergalotteryNum;
    public int NextRedNum;
    public int isOne;
    public int aliShow;
}

// Declared for a score ranking; no operation uses them.
public sealed class RankList { public int user_score; public string? name; public int user_id; }
public sealed class Rank_limit { public int total; public int withdraw; }
public sealed class RankResponse { public List<RankList>? rank_list; public Rank_limit? rank_limit; }
public sealed class ScoreRankResponse { public RankResponse? score_rank_100; public RankResponse? score_rank_120; public RankResponse? score_rank_150; public RankResponse? score_rank_200; }
public sealed class RedCountModel { public int times; }
/// <summary>
/// Scores are text here but an int in RankList; parse them before comparing, since as text "90"
/// sorts after "100".
/// </summary>
public sealed class LeaderboardUserResponse { public string? userId; public string? userName; public string? userScore; }
public sealed class LeaderboardResponse { public string? userId; public string? userName; public string? userScore; public string? userLastScore; public List<LeaderboardUserResponse>? listOtherUser; }
public sealed class WithDrawResponseList { public List<WithDrawResponse>? ResponseList; }
