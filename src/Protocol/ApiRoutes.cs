namespace SnakeGame.Protocol;

/// <summary>The game server's paths (relative to its base URL) and the headers the client sends with them.</summary>
public static class ApiRoutes
{
    /// <summary>POST: login by device (<c>platform</c> 0) and WeChat binding (<c>platform</c> 1).</summary>
    public const string Auth = "lw/auth";
    /// <summary>PUT: balance upload.</summary>
    public const string UserInfo = "lw/user/info";
    /// <summary>PUT: withdrawal request; POST: withdrawal records; GET: withdrawal tier.</summary>
    public const string WithdrawCash = "lw/withdraw/cash";
    /// <summary>POST: points-withdrawal state.</summary>
    public const string ScoreWithdraw = "lw/score/withdraw";
    /// <summary>PUT: points gained; POST: points balance.</summary>
    public const string ScoreInfo = "lw/score/info";
    /// <summary>Declared for a ranking; the server does not answer it.</summary>
    public const string ScoreRank = "lw/score/rank";
    /// <summary>GET: server time.</summary>
    public const string CommonData = "lw/common/data";
    /// <summary>PUT: lottery counters upload; POST: lottery counters.</summary>
    public const string ClientData = "lw/client/data";
    /// <summary>POST: a WeChat authorization code exchanged for a token by the server, which alone holds the app secret.</summary>
    public const string WeChatToken = "lw/wechat/token";
    /// <summary>GET: the server's <c>ServerIdentity</c> in a plain envelope, open to everyone.</summary>
    public const string Identity = "api/snake/identity";
    /// <summary>GET with <c>?app_version_code=</c>: the server configuration.</summary>
    public const string Config = "api/snake/config";
    /// <summary>GET "api/snake/num" + tier word (<see cref="TierWord"/>) with <c>?app_version_code=</c>: a reward table as text.</summary>
    public const string NumPrefix = "api/snake/num";

    /// <summary>The four withdrawal tiers that index the reward tables.</summary>
    public static readonly int[] Tiers = { 50, 100, 120, 150 };

    /// <summary>The path word of a tier's reward table: 100 "two", 120 "three", 150 "four", 50 and anything else "one".</summary>
    public static string TierWord(int tier) => tier switch
    {
        100 => "two",
        120 => "three",
        150 => "four",
        _ => "one",
    };

    /// <summary>The app's version text as a code: the pieces between "." joined (1.2.10 gives 1210).</summary>
    public static int VersionCode(string version)
    {
        string digits = string.Concat(version.Split('.'));
        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int code) ? code : 0;
    }
}

/// <summary>Header names of the protocol.</summary>
public static class ApiHeaders
{
    public const string Lang = "lang";
    /// <summary>The cipher's IV text, in the clear.</summary>
    public const string Iv = "iv";
    public const string PackageName = "Pkg-Name";
    public const string ContentType = "application/json;charset=utf-8";
    /// <summary>The client sends its stored cookie under this name (a request header named like the reply header).</summary>
    public const string SetCookie = "Set-Cookie";
    public const string Cookie = "Cookie";
    /// <summary>Name of the login cookie the server sets.</summary>
    public const string SessionCookieName = "sid";
}
