using System.Threading.RateLimiting;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;

namespace SnakeGame.Server.Http;

/// <summary>
/// Device logins, held per device (its open id, the account's key), so no one logs one device in over and over,
/// and per address with an allowance large enough for every device of a household or an office, so new devices
/// cannot be made without bound from one place. The device is checked first: a device refused spends nothing of
/// its address's allowance.
/// </summary>
public sealed class LoginLimits : IDisposable
{
    private readonly PartitionedRateLimiter<string>? _devices;
    private readonly PartitionedRateLimiter<string>? _addresses;

    public LoginLimits(RateLimitSettings settings)
    {
        if (!settings.Enabled) return;
        _devices = PerKey(settings.DeviceLoginLimit, settings.DeviceLoginsPerMinute);
        _addresses = PerKey(settings.AddressLoginLimit, settings.AddressLoginsPerMinute);
    }

    /// <summary>Null when the device may log in now, else a refusal to answer (HTTP 429, Retry-After, plain envelope).</summary>
    public EnvelopeResult<T>? Refuse<T>(string deviceOpenId, HttpContext http)
    {
        if (_devices is null || _addresses is null) return null;
        using (var device = _devices.AttemptAcquire(deviceOpenId))
            if (!device.IsAcquired) return Refusal<T>(http, device);
        using (var address = _addresses.AttemptAcquire(RateLimits.AddressOf(http)))
            if (!address.IsAcquired) return Refusal<T>(http, address);
        return null;
    }

    private static EnvelopeResult<T> Refusal<T>(HttpContext http, RateLimitLease lease)
    {
        if (lease.TryGetMetadata(MetadataName.RetryAfter, out var retry)) RateLimits.SetRetryAfter(http.Response, retry);
        return new EnvelopeResult<T>(BaseModel<T>.Fail(ReplyCodes.TooManyRequests, RateLimits.TooManyRequestsMessage), enciphered: false,
            StatusCodes.Status429TooManyRequests);
    }

    // One token back every (minute / perMinute): the allowance refills evenly rather than all at once.
    private static PartitionedRateLimiter<string> PerKey(int limit, int perMinute) =>
        PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetTokenBucketLimiter(key,
            _ => RateLimits.Bucket(limit, 1, TimeSpan.FromMinutes(1) / Math.Max(1, perMinute))), StringComparer.Ordinal);

    public void Dispose()
    {
        _devices?.Dispose();
        _addresses?.Dispose();
    }
}
