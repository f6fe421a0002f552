namespace SnakeGame.Protocol;

// Request records. Members are in the order they travel; texts that were not set travel as "".

/// <summary>Login by device (<c>platform</c> 0, <c>openid</c> = <c>device_id</c> = the device's id) and WeChat binding
/// (<c>platform</c> 1, <c>openid</c> = the WeChat open id, <c>token</c> = WeChat's access token).</summary>
public sealed record LoginRequest
{
    public int platform { get; set; }
    public string openid { get; set; } = "";
    public string device_id { get; set; } = "";
    public string token { get; set; } = "";
    public string pl_name { get; set; } = "";
    public string pl_avatar_url { get; set; } = "";
    public string adid { get; set; } = "";
    public string country { get; set; } = "";
    public string token_for_business { get; set; } = "";
    public string master_pk_name { get; set; } = "";
    public bool is_new { get; set; }

    /// <summary>A record that prints without the token, which is a credential.</summary>
    public override string ToString() => $"LoginRequest {{ platform = {platform}, openid = {openid}, device_id = {device_id}, token = {(token.Length == 0 ? "" : "***")} }}";
}

/// <summary>Balance upload: <c>money</c> is the balance in yuan with two decimals, as text.</summary>
public sealed record SynRequest
{
    public string coin { get; set; } = "";
    public string coin_today { get; set; } = "";
    public string money { get; set; } = "";
    public string money_today { get; set; } = "";
    public int rv_count { get; set; }
    /// <summary>1 when the change was a credit after a cash-out, else 0.</summary>
    public int op_type { get; set; }
    /// <summary>
    /// The highest level the player has reached, so the server can give it back to an install that lost its store.
    /// Added after the fields above (older servers skip it, older games send none and read as 0).
    /// </summary>
    public int level { get; set; }
}

/// <summary>Points gained since the last upload.</summary>
public sealed record ScoreRequest
{
    public int add_score { get; set; }
}

/// <summary>Withdrawal request (PUT) and withdrawal-record query (POST, <c>wd_type</c> only).</summary>
public sealed record WithDrawRequest
{
    public int wd_type { get; set; }
    public string account { get; set; } = "";
    public double amount { get; set; }
    public int coin_wd_cost { get; set; }
    public int coin_wd_type { get; set; }
}

/// <summary>The lottery counters, as decimal texts, with the next red-envelope number and two flags.</summary>
public sealed record LotteryRequest
{
    public string lotteryNum { get; set; } = "";
    public string allDebrisNum { get; set; } = "";
    public string redmergaNum { get; set; } = "";
    public string redmergalotteryNum { get; set; } = "";
    public string showVideoNum { get; set; } = "";
    public int NextRedNum { get; set; }
    public int isOne { get; set; }
    public int aliShow { get; set; }
}

/// <summary>A paged withdrawal-record query; declared, not sent by the game.</summary>
public sealed record WithDrawListRequest
{
    public int wd_type { get; set; }
    public float page { get; set; }
    public int page_size { get; set; }
}

/// <summary>A WeChat authorization code for the server to exchange (the reply is WeChat's <c>WxModel</c>).</summary>
public sealed record WxCodeRequest
{
    public string code { get; set; } = "";

    /// <summary>A record that prints without the code, which is a credential.</summary>
    public override string ToString() => $"WxCodeRequest {{ code = {(code.Length == 0 ? "" : "***")} }}";
}
