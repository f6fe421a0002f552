using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Options;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Storage;

namespace SnakeGame.Server.Http;

/// <summary>
/// Login cookies. A login issues a random token in the cookie "sid"; the database keeps only the token's
/// SHA-256, so a copy of the database opens no session. The client sends the cookie back in a request header
/// named "Set-Cookie" (the whole text it stored), or in "Cookie"; both are read.
/// </summary>
public sealed class Sessions
{
    private const int TokenBytes = 32;
    // The request's resolved account (or null for none) once looked up, so the limiter and the endpoint share one lookup.
    private const string ResolvedKey = "snake.session";

    private readonly IGameStore _store;
    private readonly TimeProvider _time;
    private readonly int _days;
    private readonly int _maxPerAccount;
    private readonly SessionCache _cache;

    public Sessions(IGameStore store, TimeProvider time, IOptions<SessionSettings> settings)
    {
        _store = store;
        _time = time;
        _days = Math.Max(1, settings.Value.Days);
        _maxPerAccount = Math.Max(0, settings.Value.MaxPerAccount);
        _cache = new SessionCache(time, TimeSpan.FromSeconds(Math.Max(0, settings.Value.CacheSeconds)));
    }

    /// <summary>A new session for the store to open, and the "Set-Cookie" header value that carries its token.</summary>
    public (NewSession Session, string SetCookie) Create()
    {
        string token = Base64Url(RandomNumberGenerator.GetBytes(TokenBytes));
        long lifetime = _days * 86400L;
        var session = new NewSession(Hash(token), _time.GetUtcNow().ToUnixTimeSeconds() + lifetime, _maxPerAccount);
        return (session, $"{ApiHeaders.SessionCookieName}={token}; Path=/; Max-Age={lifetime}; HttpOnly; SameSite=Lax");
    }

    /// <summary>
    /// The account of the request's login cookie, or null when it has none, or one that is not a live session.
    /// Looked up once per request (the rate limiter and the endpoint share the answer) and at most once per
    /// Session:CacheSeconds per cookie in this process.
    /// </summary>
    public async Task<long?> ResolveAsync(HttpRequest request, CancellationToken ct)
    {
        var items = request.HttpContext.Items;
        if (items.TryGetValue(ResolvedKey, out var known)) return known as long?;
        string? token = ReadToken(request);
        long? account = null;
        if (token is not null)
        {
            string hash = Hash(token);
            if (!_cache.TryGet(hash, out account))
            {
                account = await _store.FindSessionAsync(hash, _time.GetUtcNow().ToUnixTimeSeconds(), ct);
                _cache.Set(hash, account);
            }
        }
        items[ResolvedKey] = account;
        return account;
    }

    /// <summary>The account <see cref="ResolveAsync"/> found for this request; null when none, or not looked up yet.</summary>
    public static long? ResolvedAccount(HttpContext http) =>
        http.Items.TryGetValue(ResolvedKey, out var known) ? known as long? : null;

    /// <summary>The token of the cookie "sid" in the request's "Set-Cookie" or "Cookie" headers, if well formed.</summary>
    public static string? ReadToken(HttpRequest request)
    {
        foreach (string header in new[] { ApiHeaders.SetCookie, ApiHeaders.Cookie })
        {
            if (!request.Headers.TryGetValue(header, out var values)) continue;
            foreach (string? value in values)
            {
                if (value is null) continue;
                foreach (string part in value.Split(';', ','))
                {
                    string item = part.Trim();
                    if (!item.StartsWith(ApiHeaders.SessionCookieName + "=", StringComparison.Ordinal)) continue;
                    string token = item[(ApiHeaders.SessionCookieName.Length + 1)..];
                    if (IsWellFormed(token)) return token;
                }
            }
        }
        return null;
    }

    private static bool IsWellFormed(string token)
    {
        if (token.Length != 43) return false;
        foreach (char c in token)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_')) return false;
        return true;
    }

    internal static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(token)));

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}

/// <summary>The route-group policy of the endpoints that need a login: refuses without one, else hands the account on.</summary>
public sealed class RequireSessionFilter : IEndpointFilter
{
    private const string AccountKey = "snake.account";

    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var http = context.HttpContext;
        var sessions = http.RequestServices.GetRequiredService<Sessions>();
        long? account = await sessions.ResolveAsync(http.Request, http.RequestAborted);
        if (account is null) return Reply.Fail<object>(RequestError.NotLoggedIn, EncipheredReplies.For(http));
        http.Items[AccountKey] = account.Value;
        return await next(context);
    }

    /// <summary>The account the filter found for this request.</summary>
    public static long AccountOf(HttpContext http) =>
        http.Items.TryGetValue(AccountKey, out var value) && value is long id
            ? id
            : throw new InvalidOperationException("the endpoint is not behind the session filter");
}

public static class SessionEndpointExtensions
{
    /// <summary>Puts the endpoints of a group behind a login.</summary>
    public static TBuilder RequireSession<TBuilder>(this TBuilder builder) where TBuilder : IEndpointConventionBuilder =>
        builder.AddEndpointFilter<TBuilder, RequireSessionFilter>();

    /// <summary>Marks the endpoints of a group as answering enciphered envelopes.</summary>
    public static TBuilder WithEncipheredReplies<TBuilder>(this TBuilder builder) where TBuilder : IEndpointConventionBuilder =>
        builder.WithMetadata(EncipheredReplies.Instance);
}
