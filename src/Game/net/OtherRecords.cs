/*
 * Holds the JSON shapes OtherHttpClient exchanges with outside services. For a report, sendCL
 * nests one ActionRequest in an OtherRequest, fills its User with an Md5Sum hash, and serialises
 * the whole.
 */
using System.Security.Cryptography;
using System.Text;

namespace SnakeGame;

/// <summary>WeChat's token reply.</summary>
public sealed class WxModel
{
    public int errcode;
    public string? errmsg;
    public string? access_token;
    public string? refresh_token;
    /// <summary>
    /// A missing value reaches the account binding as "", not null.
    /// </summary>
    public string? openid;
    public string? scope;
    public string? unionid;
    public int expires_in;
}

/// <summary>The body of a conversion report.</summary>
public sealed class OtherRequest
{
    public string account_id = "";
    public string user_action_set_id = "";
    /// <summary>
    /// Must start as a list: sendCL's nested initializer adds to this instance and would throw on
    /// null.
    /// </summary>
    public List<ActionRequest> actions = new();

    /// <summary>Lower-case hexadecimal MD5 of the UTF-8 bytes, 32 characters.</summary>
    public static string Md5Sum(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text))).ToLowerInvariant();
}

public sealed class ActionRequest
{
    public long action_time;
    public User user_id = new();
    public string action_type = "";
    public ActionParams action_param = new();
}

public sealed class User
{
    public string hash_imei = "";
}

public sealed class ActionParams
{
    public int length_of_stay;
}
