using System.Collections;
using System.Globalization;
using System.Text.Json;
using Engine.Logging;
using Engine.Scheduling;

namespace SnakeGame;

/// <summary>
/// Talks to the outside services: the WeChat login's last step (the host hands back the authorization code, the
/// game server exchanges it for a token with the application secret only it holds, and the token and open id go on
/// to the server's binding) and the advertising platform's conversion report, a plain request without the game
/// server's headers or cookie. The token and the code never reach a log.
/// </summary>
public sealed class OtherHttpClient : SingletonObject<OtherHttpClient>
{
    private static JsonSerializerOptions Json => ProtocolJson.Options;

    /// <summary>Exchanges a WeChat authorization code for a token and binds the account. Called by the host, by name.</summary>
    public void getToken(string code) =>
        HttpManager.Instance.getWxToken(code, static model =>
        {
            LogUtil.Log("getToken", "getUrl>>>>" + model.errmsg);
            HttpManager.Instance.bind(model.openid ?? "", model.access_token ?? "");
        });

    /// <summary>Reports this device's app start to the advertising platform.</summary>
    public void sendCL()
    {
        long t = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        LogUtil.Log("time", t);
        var settings = BuildSettings.Current;
        var stamp = t.ToString(CultureInfo.InvariantCulture);
        var url = settings.AdReportHost.TrimEnd('/') + "/v1.1/user_actions/add?access_token=" + Uri.EscapeDataString(settings.AdReportToken)
                  + "&timestamp=" + stamp + "&nonce=" + stamp;
        var record = new OtherRequest
        {
            account_id = settings.AdAccountId,
            user_action_set_id = settings.AdUserActionSetId,
            actions =
            {
                new ActionRequest
                {
                    action_time = DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
                    action_type = "START_APP",
                    action_param = new ActionParams { length_of_stay = 1 },
                    user_id = new User { hash_imei = OtherRequest.Md5Sum(AndroidSend.getNative("imei")) },
                },
            },
        };
        postUrl(url, JsonSerializer.Serialize(record, Json));
    }

    public void getUrl<T>(string url, Action<bool, T?> callback) where T : class => StartRoutine(Get(url, callback));

    public void postUrl(string url, string parameter) => StartRoutine(Post(url, parameter));

    private IEnumerator Get<T>(string url, Action<bool, T?> callback) where T : class
    {
        var op = World.Http.Send("GET", url);
        while (!op.IsDone) yield return Wait.NextFrame;
        if (op.StatusCode != 200)
        {
            LogUtil.Log("http", "网络错误>>>>" + op.StatusCode);
            callback(false, null);
            yield break;
        }
        var model = ProtocolJson.TryDeserialize<T>(op.Body, out var parsed) ? parsed : null;
        // A token in the reply is masked before the reply is logged.
        if (model is WxModel wx)
        {
            Secrets.Register(wx.access_token);
            Secrets.Register(wx.refresh_token);
        }
        LogUtil.Log("http", "返回数据>>>>" + op.Body);
        callback(model is not null, model);
    }

    private IEnumerator Post(string url, string parameter)
    {
        LogUtil.Log("other", parameter);
        var op = World.Http.Send("POST", url, AesCbcUtil.Encrypt(parameter));
        while (!op.IsDone) yield return Wait.NextFrame;
        if (op.StatusCode == 200) LogUtil.Log("http", "返回数据>>>>" + op.Body);
    }
}
