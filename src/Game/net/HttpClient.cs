using System.Collections;
using System.Text.Json;
using Engine.Logging;
using Engine.Net;
using Engine.Scheduling;

namespace SnakeGame;

/// <summary>
/// The one client of the game server: resolves paths against the selected server's base URL, runs each
/// request as a routine on this node, keeps the server's cookie, deciphers and unwraps replies and reports
/// every outcome once to its callback on the main thread. A request that gets no answer ends as a failure
/// after the HTTP time-out; a reply that cannot be deciphered or parsed reports failure too.
/// </summary>
public sealed class HttpClient : SingletonObject<HttpClient>
{
    public const string TAG = "HttpClient";
    public const string KEY_COOKIE = "key_cookie";

    public ServerType ServerType = ServerType.DEBUG;

    /// <summary>A base URL that replaces the one of <see cref="ServerType"/> (the --server-url option); null keeps the environment's.</summary>
    public static string? BaseUrlOverride
    {
        get => RunState.Find<ServerUrlOption>()?.Url;
        set => RunState.Of<ServerUrlOption>().Url = value;
    }

    /// <summary>
    /// The game server this run starts beside its first frames: requests wait until it listens, then go where it
    /// listens (its address when another program held the configured port; null keeps the run's address).
    /// </summary>
    public static Task<string?>? LocalServerStarting
    {
        get => RunState.Find<ServerUrlOption>()?.Starting;
        set => RunState.Of<ServerUrlOption>().Starting = value;
    }

    /// <summary>The current run's --server-url option, and the local server still starting.</summary>
    internal sealed class ServerUrlOption
    {
        public string? Url;
        public Task<string?>? Starting;
    }

    /// <summary>The local server has started (or failed to): the run talks to where it listens from now on.</summary>
    private static void LocalServerStarted(Task<string?> starting)
    {
        if (LocalServerStarting != starting) return;
        LocalServerStarting = null;
        if (starting.IsCompletedSuccessfully && starting.Result is { Length: > 0 } at) BaseUrlOverride = at;
    }

    private static JsonSerializerOptions Json => ProtocolJson.Options;

    public string BaseUrl
    {
        get
        {
            if (!string.IsNullOrEmpty(BaseUrlOverride)) return BaseUrlOverride.TrimEnd('/');
            return ServerType switch
            {
                ServerType.LOCAL => HttpConstant.XF_LOCAL,
                ServerType.DEBUG => HttpConstant.DEBUG_URL,
                ServerType.RELEASE => HttpConstant.RELEASE_URL,
                _ => "",
            };
        }
    }

    public string checkUrl(string url)
    {
        if (url.Contains("http", StringComparison.Ordinal)) return url;
        if (url.StartsWith('/')) url = url[1..];
        var baseUrl = BaseUrl;
        if (!baseUrl.EndsWith('/')) url = "/" + url;
        return baseUrl + url;
    }

    public void GET<T>(string url, Action<bool, T?> callback, Func<string, string>? decryptFunc = null) =>
        StartRoutine(Get(url, Plain(callback), decryptFunc));

    public void POST<T>(string url, Action<bool, T?> callback, string? param = null, IReadOnlyList<KeyValuePair<string, string>>? headers = null, Func<string, string>? decryptFunc = null) =>
        StartRoutine(Send("POST", url, Plain(callback), param, headers, decryptFunc));

    public void PUT<T>(string url, Action<bool, T?> callback, string? param = null, IReadOnlyList<KeyValuePair<string, string>>? headers = null, Func<string, string>? decryptFunc = null) =>
        StartRoutine(Send("PUT", url, Plain(callback), param, headers, decryptFunc));

    /// <summary>A PUT whose callback learns how it failed, for a caller that retries what may pass.</summary>
    public void PUT<T>(string url, Action<ServerReply<T>> callback, string? param, IReadOnlyList<KeyValuePair<string, string>>? headers, Func<string, string>? decryptFunc) =>
        StartRoutine(Send("PUT", url, callback, param, headers, decryptFunc));

    /// <summary>
    /// Raised on the main thread after each request the server answered with success, once its callback has run:
    /// the server is there and the session works, the moment to send what an earlier failure left waiting.
    /// </summary>
    public event Action? Answered;

    private static Action<ServerReply<T>> Plain<T>(Action<bool, T?> callback) => reply => callback(reply.Ok, reply.Data);

    /// <summary>The stored login cookie, registered as a secret: its token opens the account to whoever holds it.</summary>
    private string StoredCookie => RegisterCookie(World.Prefs.GetString(KEY_COOKIE, ""));

    /// <summary>Masks the cookie's token (and the whole text) in every log line, trace record and sink from now on.</summary>
    internal static string RegisterCookie(string cookie)
    {
        if (cookie.Length == 0) return cookie;
        Secrets.Register(cookie);
        foreach (var part in cookie.Split(';', ','))
        {
            var item = part.Trim();
            int eq = item.IndexOf('=');
            if (eq > 0 && item[..eq] == ApiHeaders.SessionCookieName) Secrets.Register(item[(eq + 1)..]);
        }
        return cookie;
    }

    private IEnumerator Get<T>(string url, Action<ServerReply<T>> callback, Func<string, string>? decrypt)
    {
        if (LocalServerStarting is { } starting)
        {
            while (!starting.IsCompleted) yield return Wait.NextFrame;
            LocalServerStarted(starting);
        }
        url = checkUrl(url);
        LogUtil.Log(TAG, "http>>get请求:" + url);
        // Our server answers some GETs per account, so the stored cookie goes along; no peer rejects the header.
        var cookie = StoredCookie;
        var op = World.Http.Send("GET", url, null, cookie.Length > 0 ? new[] { new KeyValuePair<string, string>(ApiHeaders.SetCookie, cookie) } : null);
        while (!op.IsDone) yield return Wait.NextFrame;
        LogUtil.Log(TAG, string.Format("responseCode:{0}", op.StatusCode));
        if (op.StatusCode != 200)
        {
            Report(callback, ServerReply<T>.NoAnswer(op.StatusCode));
            yield break;
        }
        if (!TryDecrypt(op, decrypt, "get", out var body))
        {
            Report(callback, ServerReply<T>.NoAnswer(op.StatusCode));
            yield break;
        }
        LogUtil.Log(TAG, "get请求:" + url + ">>返回值:" + body);
        if (typeof(T) == typeof(string))
        {
            Report(callback, ServerReply<T>.Success((T)(object)body));
            yield break;
        }
        BaseModel<T>? model;
        try { model = JsonSerializer.Deserialize<BaseModel<T>>(body, Json); }
        catch (JsonException ex)
        {
            Engine.Logging.Log.Warn($"{TAG}: a reply that is not the record: {ex.Message}");
            LogUtil.Log(TAG, "get请求:" + url + ">>解析错误");
            Report(callback, ServerReply<T>.NoAnswer(op.StatusCode));
            yield break;
        }
        if (model is { code: 200 })
        {
            Report(callback, ServerReply<T>.Success(model.data));
            yield break;
        }
        var line = string.Format("get请求:{0}>>错误:{1}>>message:{2}", url, model?.code, model?.msg);
        Engine.Logging.Log.Info(line);
        LogUtil.Log(TAG, line);
        Report(callback, model is null ? ServerReply<T>.NoAnswer(op.StatusCode) : ServerReply<T>.Refused(model.code));
    }

    private IEnumerator Send<T>(string method, string url, Action<ServerReply<T>> callback, string? param,
        IReadOnlyList<KeyValuePair<string, string>>? headers, Func<string, string>? decrypt)
    {
        if (LocalServerStarting is { } starting)
        {
            while (!starting.IsCompleted) yield return Wait.NextFrame;
            LocalServerStarted(starting);
        }
        url = checkUrl(url);
        LogUtil.Log(TAG, "http>>" + method + "请求:" + url);
        var all = new List<KeyValuePair<string, string>>();
        if (headers is not null) all.AddRange(headers);
        var cookie = StoredCookie;
        if (cookie.Length > 0) all.Add(new KeyValuePair<string, string>(ApiHeaders.SetCookie, cookie));
        var op = World.Http.Send(method, url, string.IsNullOrEmpty(param) ? null : param, all);
        while (!op.IsDone) yield return Wait.NextFrame;
        LogUtil.Log(TAG, string.Format("responseCode:{0}", op.StatusCode));
        if (op.StatusCode != 200)
        {
            Report(callback, ServerReply<T>.NoAnswer(op.StatusCode));
            yield break;
        }
        if (!TryDecrypt(op, decrypt, method, out var body))
        {
            Report(callback, ServerReply<T>.NoAnswer(op.StatusCode));
            yield break;
        }
        if (op.Headers.TryGetValue(ApiHeaders.SetCookie, out var setCookie) && setCookie.Length > 0)
            World.Prefs.SetString(KEY_COOKIE, RegisterCookie(setCookie));
        LogUtil.Log(TAG, method + "请求:" + url + ">>返回值:" + body);
        if (typeof(T) == typeof(string))
        {
            Report(callback, ServerReply<T>.Success((T)(object)body));
            yield break;
        }
        BaseModel<T>? model = null;
        bool envelope = EnvelopeShaped(body);
        bool parsed;
        try
        {
            model = JsonSerializer.Deserialize<BaseModel<T>>(body, Json);
            parsed = model is not null && envelope;
        }
        catch (JsonException) { parsed = false; }
        if (envelope && !parsed)
        {
            // An envelope whose record does not read (a null where a text belongs, a number as text) is a failure:
            // reading it as a bare record would hand the caller a blank account with a balance of 0.
            LogUtil.Log(TAG, method + "请求:" + url + ">>解析错误");
            Report(callback, ServerReply<T>.NoAnswer(op.StatusCode));
            yield break;
        }
        if (parsed)
        {
            if (model!.code == 200) Report(callback, ServerReply<T>.Success(model.data));
            else
            {
                LogUtil.Log(TAG, string.Format("{0}请求:{1}>>错误:{2}>>message:{3}", method, url, model.code, model.msg));
                Report(callback, ServerReply<T>.Refused(model.code, model.msg));
            }
            yield break;
        }
        LogUtil.Log(TAG, method + "请求:" + url + ">>解析错误>>>去干后台");
        T? bare;
        try { bare = JsonSerializer.Deserialize<T>(body, Json); }
        catch (JsonException ex)
        {
            Engine.Logging.Log.Warn($"{TAG}: a reply that is not the record: {ex.Message}");
            LogUtil.Log(TAG, method + "请求:" + url + ">>彻底解析错误");
            Report(callback, ServerReply<T>.NoAnswer(op.StatusCode));
            yield break;
        }
        Report(callback, bare is not null ? ServerReply<T>.Success(bare) : ServerReply<T>.NoAnswer(op.StatusCode));
    }

    /// <summary>An envelope carries "code"; a bare record that happens to parse as one does not.</summary>
    private static bool EnvelopeShaped(string body)
    {
        try
        {
            using var doc = JsonDocument.Parse(body);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("code", out _);
        }
        catch (JsonException) { return false; }
    }

    private static bool TryDecrypt(HttpOperation op, Func<string, string>? decrypt, string method, out string body)
    {
        body = op.Body;
        if (decrypt is null) return true;
        try
        {
            body = decrypt(op.Body);
            return true;
        }
        catch (Exception ex) when (ex is FormatException or System.Security.Cryptography.CryptographicException or ArgumentException)
        {
            LogUtil.Log(TAG, method + "请求:" + op.Url + ">>解密失败:" + ex.Message);
            return false;
        }
    }

    private void Report<T>(Action<ServerReply<T>> callback, ServerReply<T> reply)
    {
        try { callback(reply); }
        catch (Exception ex) { Engine.Logging.Log.Error($"{TAG}: a request's callback failed: {ex}"); }
        if (!reply.Ok) return;
        try { Answered?.Invoke(); }
        catch (Exception ex) { Engine.Logging.Log.Error($"{TAG}: a listener of answered requests failed: {ex}"); }
    }
}
