using System.Net;
using System.Text;
using SnakeGame.Protocol;

namespace Server.Tests;

/// <summary>
/// A client that speaks to the server as the game does: the common headers, enciphered bodies, the stored
/// cookie sent back in a request header named "Set-Cookie", deciphered replies.
/// </summary>
public sealed class GameClient : IDisposable
{
    private static readonly SocketsHttpHandler Handler = new() { UseCookies = false, MaxConnectionsPerServer = 512 };

    private readonly HttpClient _http;
    private readonly PayloadCipher _cipher;

    public GameClient(string baseUrl, PayloadCipher cipher)
    {
        _http = new HttpClient(Handler, disposeHandler: false) { BaseAddress = new Uri(baseUrl + "/"), Timeout = TimeSpan.FromSeconds(60) };
        _cipher = cipher;
    }

    /// <summary>The stored cookie text, as the game keeps it: the whole "Set-Cookie" value of the last login.</summary>
    public string? Cookie { get; set; }

    /// <summary>Which request header carries the cookie.</summary>
    public string CookieHeader { get; set; } = ApiHeaders.SetCookie;

    /// <summary>More headers on every request ("X-Forwarded-For" for a server behind a proxy, say).</summary>
    public Dictionary<string, string> Headers { get; } = new();

    public sealed record Raw(HttpStatusCode Status, string Body, string? SetCookie);

    public async Task<Raw> SendAsync(HttpMethod method, string path, string? body, bool headers = true, bool cookie = true)
    {
        using var request = new HttpRequestMessage(method, path);
        if (body is not null) request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        if (headers)
        {
            request.Headers.TryAddWithoutValidation(ApiHeaders.Lang, "cn");
            request.Headers.TryAddWithoutValidation(ApiHeaders.Iv, ServerFixture<Sqlite>.Iv);
            request.Headers.TryAddWithoutValidation(ApiHeaders.PackageName, "com.mossycoil.raradaz.game");
            if (request.Content is not null) request.Content.Headers.TryAddWithoutValidation("Content-Type", ApiHeaders.ContentType);
        }
        if (cookie && !string.IsNullOrEmpty(Cookie)) request.Headers.TryAddWithoutValidation(CookieHeader, Cookie);
        foreach (var (name, value) in Headers) request.Headers.TryAddWithoutValidation(name, value);
        using var response = await _http.SendAsync(request);
        string text = await response.Content.ReadAsStringAsync();
        string? setCookie = response.Headers.TryGetValues("Set-Cookie", out var values) ? values.First() : null;
        return new Raw(response.StatusCode, text, setCookie);
    }

    /// <summary>An enciphered call: the record enciphered as the body (or the given raw body), the reply deciphered.</summary>
    public async Task<BaseModel<T>> CallAsync<T>(HttpMethod method, string path, object? record = null, string? rawBody = null, bool cookie = true)
    {
        string? body = rawBody ?? (record is null ? null : _cipher.Encrypt(ProtocolJson.Serialize(record)));
        var raw = await SendAsync(method, path, body, headers: true, cookie: cookie);
        Assert.Equal(HttpStatusCode.OK, raw.Status);
        Assert.True(_cipher.TryDecipher(raw.Body, out string? json), $"the reply of {method} {path} is not enciphered: {raw.Body}");
        Assert.True(ProtocolJson.TryDeserialize<BaseModel<T>>(json, out var model), $"the reply of {method} {path} is not an envelope: {json}");
        return model;
    }

    /// <summary>A plain call: the reply is JSON in the clear.</summary>
    public async Task<BaseModel<T>> CallPlainAsync<T>(HttpMethod method, string path, string? body = null, bool headers = false)
    {
        var raw = await SendAsync(method, path, body, headers);
        Assert.True(ProtocolJson.TryDeserialize<BaseModel<T>>(raw.Body, out var model), $"the reply of {method} {path} is not an envelope: {raw.Body}");
        return model;
    }

    public async Task<LoginResponse> LoginAsync(string device, string country = "CN")
    {
        var request = new LoginRequest { platform = 0, openid = device + "snake10", device_id = device + "snake10", country = country };
        string body = _cipher.Encrypt(ProtocolJson.Serialize(request));
        var raw = await SendAsync(HttpMethod.Post, ApiRoutes.Auth, body);
        Assert.Equal(HttpStatusCode.OK, raw.Status);
        Assert.NotNull(raw.SetCookie);
        Cookie = raw.SetCookie;
        var model = ProtocolJson.TryDeserialize<BaseModel<LoginResponse>>(_cipher.Decipher(raw.Body), out var m) ? m : null;
        Assert.NotNull(model);
        Assert.Equal(ReplyCodes.Success, model.code);
        return model.data!;
    }

    public Task<BaseModel<SynResponse>> UploadAsync(string money, int rvCount = 0, int opType = 0) =>
        CallAsync<SynResponse>(HttpMethod.Put, ApiRoutes.UserInfo,
            new SynRequest { coin = "0", coin_today = "0", money = money, money_today = "0", rv_count = rvCount, op_type = opType });

    public void Dispose() => _http.Dispose();
}
