using System.Security.Cryptography;
using System.Text;

namespace SnakeGame.Protocol;

// Records of the two outside services the game talks to: WeChat's OAuth token exchange and the advertising
// platform's conversion report. The server's development sandbox answers both.

/// <summary>WeChat's reply to a code exchange (<c>errcode</c> 0 or absent on success).</summary>
public sealed record WxModel
{
    public int errcode { get; set; }
    public string errmsg { get; set; } = "";
    public string access_token { get; set; } = "";
    public string refresh_token { get; set; } = "";
    public string openid { get; set; } = "";
    public string scope { get; set; } = "";
    public string unionid { get; set; } = "";
    public int expires_in { get; set; }

    public override string ToString() => $"WxModel {{ errcode = {errcode}, errmsg = {errmsg}, openid = {openid}, access_token = ***, refresh_token = *** }}";
}

/// <summary>WeChat's user record for an access token (<c>errcode</c> 0 or absent on success).</summary>
public sealed record WxUserInfo
{
    public int errcode { get; set; }
    public string errmsg { get; set; } = "";
    public string openid { get; set; } = "";
    public string nickname { get; set; } = "";
    public string headimgurl { get; set; } = "";
    public string unionid { get; set; } = "";
}

/// <summary>The conversion report body: the advertiser's two ids and the actions reported.</summary>
public sealed record OtherRequest
{
    public string account_id { get; set; } = "";
    public string user_action_set_id { get; set; } = "";
    public List<ActionRequest> actions { get; set; } = new();

    /// <summary>Lower-case hexadecimal MD5 of the UTF-8 bytes, 32 characters: the form of <see cref="User.hash_imei"/>.</summary>
    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}

public sealed record ActionRequest
{
    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public long action_time { get; set; }
    public User user_id { get; set; } = new();
    public string action_type { get; set; } = "";
    public ActionParams action_param { get; set; } = new();
}

public sealed record User
{
    /// <summary>Lowercase hexadecimal MD5 of the device IMEI.</summary>
    public string hash_imei { get; set; } = "";
}

public sealed record ActionParams
{
    public int length_of_stay { get; set; }
}

/// <summary>The advertising platform's reply to a report: <c>code</c> 0 on success.</summary>
public sealed record ReportReply
{
    public int code { get; set; }
    public string message { get; set; } = "";
}
