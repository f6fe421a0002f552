using SnakeGame.Server.Hosting;

namespace Server.Tests;

/// <summary>A server whose every log category writes at the most detailed level, for the checks on what logs hold.</summary>
public sealed class VerboseServer<TBackend> : ServerFixture<TBackend> where TBackend : IBackend, new()
{
    protected override void Configure(ServerOptions options)
    {
        base.Configure(options);
        options.Settings["Logging:LogLevel:Default"] = "Trace";
        options.Settings["Logging:LogLevel:Microsoft.AspNetCore"] = "Trace";
        options.Settings["Logging:LogLevel:System.Net.Http"] = "Trace";
    }
}

/// <summary>A server with a small per-client budget that does not refill during a test.</summary>
public sealed class RateLimitedServer<TBackend> : ServerFixture<TBackend> where TBackend : IBackend, new()
{
    public const int Budget = 5;

    protected override void Configure(ServerOptions options)
    {
        base.Configure(options);
        options.Settings["RateLimit:Enabled"] = "true";
        options.Settings["RateLimit:TokenLimit"] = Budget.ToString();
        options.Settings["RateLimit:TokensPerPeriod"] = "1";
        options.Settings["RateLimit:PeriodSeconds"] = "3600";
    }
}

/// <summary>The server with the shipped limits (a raise of at most 10 yuan per upload), the bound of play off.</summary>
public sealed class ShippedLimitsServer<TBackend> : ServerFixture<TBackend> where TBackend : IBackend, new()
{
    protected override void Configure(ServerOptions options)
    {
        options.Settings["RateLimit:Enabled"] = "false";
        options.Settings["Earnings:Bounded"] = "false";
    }
}
