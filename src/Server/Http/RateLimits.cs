using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;

namespace SnakeGame.Server.Http;

/// <summary>
/// The per-client limit of the endpoints a client can flood: a token bucket per login cookie, or per address
/// for requests without one. A refused request answers HTTP 429 with a plain envelope.
/// </summary>
public static class RateLimits
{
    public const string PerClient = "per-client";

    public static IServiceCollection AddClientRateLimits(this IServiceCollection services, RateLimitSettings settings)
    {
        services.AddRateLimiter(options =>
        {
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.OnRejected = async (context, ct) =>
            {
                var response = context.HttpContext.Response;
                response.ContentType = "application/json; charset=utf-8";
                if (context.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retry))
                    response.Headers.RetryAfter = ((int)Math.Ceiling(retry.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
                await response.WriteAsync(ProtocolJson.Serialize(BaseModel<object>.Fail(ReplyCodes.TooManyRequests, "请求过于频繁，请稍后再试")), Encoding.UTF8, ct);
            };
            options.AddPolicy(PerClient, http =>
            {
                if (!settings.Enabled) return RateLimitPartition.GetNoLimiter("off");
                return RateLimitPartition.GetTokenBucketLimiter(PartitionOf(http), _ => new TokenBucketRateLimiterOptions
                {
                    TokenLimit = Math.Max(1, settings.TokenLimit),
                    TokensPerPeriod = Math.Max(1, settings.TokensPerPeriod),
                    ReplenishmentPeriod = TimeSpan.FromSeconds(Math.Max(0.01, settings.PeriodSeconds)),
                    QueueLimit = 0,
                    AutoReplenishment = true,
                });
            });
        });
        return services;
    }

    /// <summary>The client a request belongs to: its login cookie, else its address.</summary>
    internal static string PartitionOf(HttpContext http)
    {
        string? token = Sessions.ReadToken(http.Request);
        if (token is not null) return "s:" + token;
        return "a:" + (http.Connection.RemoteIpAddress?.ToString() ?? "unknown");
    }
}
