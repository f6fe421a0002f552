using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;

namespace SnakeGame.Server.Http;

/// <summary>
/// The per-client limit of the endpoints a client can flood: a token bucket per account for a request whose
/// cookie is a live session, otherwise one per address, as if it had no cookie (a made-up cookie earns nothing).
/// The address bucket is the larger, since a household or an office shares one address. Device logins are held
/// per device as well (<see cref="LoginLimits"/>). A refused request answers HTTP 429 with a plain envelope.
/// </summary>
public static class RateLimits
{
    public const string PerClient = "per-client";
    public const string TooManyRequestsMessage = "请求过于频繁，请稍后再试";

    public static IServiceCollection AddClientRateLimits(this IServiceCollection services, RateLimitSettings settings)
    {
        // The container disposes it with the application.
        services.AddSingleton(_ => new LoginLimits(settings));
        services.AddRateLimiter(options =>
        {
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.OnRejected = async (context, ct) =>
            {
                var response = context.HttpContext.Response;
                response.ContentType = "application/json; charset=utf-8";
                if (context.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retry)) SetRetryAfter(response, retry);
                await response.WriteAsync(ProtocolJson.Serialize(BaseModel<object>.Fail(ReplyCodes.TooManyRequests, TooManyRequestsMessage)), Encoding.UTF8, ct);
            };
            options.AddPolicy(PerClient, http =>
            {
                if (!settings.Enabled) return RateLimitPartition.GetNoLimiter("off");
                if (Sessions.ResolvedAccount(http) is long account)
                    return RateLimitPartition.GetTokenBucketLimiter("account:" + account,
                        _ => Bucket(settings.TokenLimit, settings.TokensPerPeriod, TimeSpan.FromSeconds(settings.PeriodSeconds)));
                return RateLimitPartition.GetTokenBucketLimiter("address:" + AddressOf(http),
                    _ => Bucket(settings.AddressTokenLimit, settings.AddressTokensPerPeriod, TimeSpan.FromSeconds(settings.PeriodSeconds)));
            });
        });
        return services;
    }

    /// <summary>
    /// Resolves the cookie of every request the per-client limit applies to before the limiter sees it, so the
    /// limiter can tell an account from an address; the endpoint reuses the answer (<see cref="Sessions.ResolveAsync"/>).
    /// When the database cannot answer, the request is held by its address and goes on: endpoints that need no
    /// database (the tables) still answer, and those that do report the fault themselves.
    /// </summary>
    public static IApplicationBuilder UseSessionsForRateLimits(this IApplicationBuilder app) =>
        app.Use(async (context, next) =>
        {
            if (context.GetEndpoint()?.Metadata.GetMetadata<EnableRateLimitingAttribute>() is { PolicyName: PerClient })
            {
                try
                {
                    await context.RequestServices.GetRequiredService<Sessions>().ResolveAsync(context.Request, context.RequestAborted);
                }
                catch (System.Data.Common.DbException ex)
                {
                    context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger("SnakeGame.Server.RateLimits")
                        .LogDebug("the session of a request could not be looked up ({Error}); it is held by its address", ex.GetType().Name);
                }
            }
            await next(context);
        });

    /// <summary>
    /// The address a request is held by: IPv4 as it is, IPv6 by its /64 network (one household's or host's
    /// share, which its owner can fill with addresses at will).
    /// </summary>
    internal static string AddressOf(HttpContext http)
    {
        var address = http.Connection.RemoteIpAddress;
        if (address is null) return "unknown";
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address.ToString();
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }

    internal static TokenBucketRateLimiterOptions Bucket(int limit, int tokensPerPeriod, TimeSpan period) => new()
    {
        TokenLimit = Math.Max(1, limit),
        TokensPerPeriod = Math.Max(1, tokensPerPeriod),
        ReplenishmentPeriod = period < TimeSpan.FromMilliseconds(10) ? TimeSpan.FromMilliseconds(10) : period,
        QueueLimit = 0,
        AutoReplenishment = true,
    };

    internal static void SetRetryAfter(HttpResponse response, TimeSpan retry) =>
        response.Headers.RetryAfter = ((int)Math.Ceiling(retry.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
