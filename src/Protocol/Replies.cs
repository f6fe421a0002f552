namespace SnakeGame.Protocol;

// Reply records: the data of the envelope. Members are in the order they travel.

/// <summary>The player's account record, answered by login and bind.</summary>
public sealed record LoginResponse
{
    public string package_name { get; set; } = "";
    public int create_version { get; set; }
    public int pk_id { get; set; }
    public double money { get; set; }
    public long create_time { get; set; }
    public int be_invited { get; set; }
    public double share_monty_total { get; set; }
    public int user_id { get; set; }
    public List<string> extra { get; set; } = new();
    public string invite_code { get; set; } = "";
    public int m2s { get; set; }
    public double money_today { get; set; }
    public int update_version { get; set; }
    public long login_time { get; set; }
    public int status { get; set; }
    public int rv_count { get; set; }
    public string adid { get; set; } = "";
    public int coin_today { get; set; }
    public int cash_shared { get; set; }
    public double ratio { get; set; }
    public int coin { get; set; }
    public string device_id { get; set; } = "";
    public string name { get; set; } = "";
    public string country { get; set; } = "";
    public int share_wd_total { get; set; }
    public int share_invite_num { get; set; }
    public string avatar_url { get; set; } = "";
    public string token_for_business { get; set; } = "";
    public string be_invited_code { get; set; } = "";
    public int is_bind_wechat { get; set; }
    public int wd_mode { get; set; }
    /// <summary>The highest level the account has uploaded (0 when none); added after the fields above, which older games skip.</summary>
    public int level { get; set; }
}

/// <summary>The balance as the server holds it after an upload.</summary>
public sealed record SynResponse
{
    public string package_name { get; set; } = "";
    public List<string> extra { get; set; } = new();
    public double money { get; set; }
    public double money_today { get; set; }
    public int coin_today { get; set; }
    public int coin { get; set; }
}

/// <summary>The points balance.</summary>
public sealed record ScoreResponse
{
    public int user_score { get; set; }
}

/// <summary>The points-withdrawal state: whether it is open to the player, and its amount.</summary>
public sealed record ScoreWithDraw
{
    public bool withdraw_status { get; set; }
    public int withdraw_money { get; set; }
}

/// <summary>One withdrawal record: <c>status</c> 0 pending, 1 paid; times in seconds since 1970-01-01 UTC.</summary>
public sealed record WithDrawResponse
{
    public int status { get; set; }
    public string account { get; set; } = "";
    public int apply_ts { get; set; }
    public int finished_ts { get; set; }
    public double amount { get; set; }
    public int wd_type { get; set; }
    public int coin_wd_type { get; set; }
    public int coin_wd_cost { get; set; }
    public int user_id { get; set; }
    public int id { get; set; }
    public string pay_pic_url { get; set; } = "";
}

/// <summary>The player's withdrawal tier, 1 to 4.</summary>
public sealed record Amount
{
    public int rank { get; set; }
}

/// <summary>The server's time, seconds since 1970-01-01 UTC.</summary>
public sealed record ServerData
{
    public int timestamp { get; set; }
}

/// <summary>The lottery counters as the server holds them.</summary>
public sealed record LotteryResponse
{
    public string lotteryNum { get; set; } = "";
    public string allDebrisNum { get; set; } = "";
    public string redmergaNum { get; set; } = "";
    public string showVideoNum { get; set; } = "";
    public string redmergalotteryNum { get; set; } = "";
    public int NextRedNum { get; set; }
    public int isOne { get; set; }
    public int aliShow { get; set; }
}

/// <summary>A list of withdrawal records; declared.</summary>
public sealed record WithDrawResponseList
{
    public List<WithDrawResponse> ResponseList { get; set; } = new();
}

/// <summary>
/// Who answers at an address: the game server of this system names itself and the protocol it speaks, so a game
/// that finds something listening on its local port can tell its own server from any other program there.
/// </summary>
public sealed record ServerIdentity
{
    /// <summary>The name every game server of this system answers with.</summary>
    public const string ThisService = "snake-cash-game-server";
    /// <summary>The protocol's version; a server and a game of different versions do not speak with each other.</summary>
    public const int ThisProtocol = 1;

    public string service { get; set; } = "";
    public int protocol { get; set; }
}
