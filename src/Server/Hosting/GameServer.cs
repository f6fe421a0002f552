/*
 * Assembles the server from its options and runs it. Build layers the configuration, validates it,
 * registers the services and sets up the middleware and routes without opening a port; StartAsync
 * builds, refuses committed secrets, migrates the store, opens the listeners and returns a
 * GameServerHandle. A request then passes the log line, the fault handler, the status pages,
 * routing and the rate limiter before it reaches an endpoint. The handle owns the running
 * application, and disposing it stops the server and releases its services, the store among them.
 */
using System.Diagnostics;
using System.Text;
using Microsoft.AspNetCore.Diagnostics;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Diagnostics.HealthChecks;
using Microsoft.Extensions.Options;
using Npgsql;
using SnakeGame.Protocol;
using SnakeGame.Server.Features.AdCallback;
using SnakeGame.Server.Features.Auth;
using SnakeGame.Server.Features.Balance;
using SnakeGame.Server.Features.Catalog;
using SnakeGame.Server.Features.Lottery;
using SnakeGame.Server.Features.Sandbox;
using SnakeGame.Server.Features.Score;
using SnakeGame.Server.Features.Identity;
using SnakeGame.Server.Features.Time;
using SnakeGame.Server.Features.Withdraw;
using SnakeGame.Server.Http;
using SnakeGame.Server.Storage;

namespace SnakeGame.Server.Hosting;

/// <summary>
/// Builds and starts the game server: from a server process (Program) or inside another process, such as the
/// game, which keeps the returned handle and stops the server with it.
/// </summary>
public static class GameServer
{
    /// <summary>Starts a server: the schema is migrated first, then the listeners open. The handle knows the bound addresses.</summary>
    public static async Task<GameServerHandle> StartAsync(ServerOptions options, CancellationToken ct = default)
    {
        var app = Build(options);
        try
        {
            // This comes before the migration, so a refused start leaves the database schema
            // untouched.
            RefuseDevelopmentSecrets(app);
            // No request can meet an old schema, because the listeners open only after this has
            // finished.
            await app.Services.GetRequiredService<IGameStore>().MigrateAsync(ct);
            await app.StartAsync(ct);
        }
        catch
        {
            // The caller gets no handle when the start fails, so the application has to be
            // released here.
            await app.DisposeAsync();
            throw;
        }
        // The addresses are read after the start because a port given as 0 gets its real number
        // only when it is bound.
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.ToList() ?? new List<string>();
        var handle = new GameServerHandle(app, addresses);
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("SnakeGame.Server");
        log.LogInformation("game server listening on {Urls}; storage {Storage}; sandbox {Sandbox}",
            string.Join(", ", addresses), app.Services.GetRequiredService<StorageDescription>().Text,
            app.Services.GetRequiredService<IOptions<SandboxSettings>>().Value.Enabled ? "on" : "off");
        return handle;
    }

    /// <summary>The application, not started: its services (the store, the settings) are usable, e.g. by the operator commands.</summary>
    public static WebApplication Build(ServerOptions options)
    {
        string configDir = options.ConfigDir ?? ServerOptions.ShippedConfigDir;
        if (!Directory.Exists(configDir)) throw new InvalidOperationException($"the server settings folder '{configDir}' does not exist");

        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            ApplicationName = "SnakeGame.Server",
            ContentRootPath = configDir,
            EnvironmentName = options.EnvironmentName,
        });

        // Settings come from our files, our environment variables and the host, in that order; nothing else.
        var config = builder.Configuration;
        // CreateBuilder has already added its default sources, among them unprefixed environment
        // variables; clearing them leaves only the ones added below. For the same key, a source
        // added later wins.
        config.Sources.Clear();
        config.AddJsonFile(Path.Combine(configDir, "appsettings.json"), optional: false, reloadOnChange: false);
        // The environment's own file may be absent; where it exists, its values replace those of
        // the shared file key by key.
        config.AddJsonFile(Path.Combine(configDir, $"appsettings.{options.EnvironmentName}.json"), optional: true, reloadOnChange: false);
        if (options.ReadEnvironment) config.AddEnvironmentVariables(ServerOptions.EnvironmentPrefix);
        // A copy, so the caller's dictionary stays unchanged. The dedicated options below are
        // written after it and win over the same key in Settings.
        var overrides = new Dictionary<string, string?>(options.Settings);
        if (options.DataDir is not null) overrides[$"{StorageSettings.Section}:DataDir"] = options.DataDir;
        if (options.PostgresConnectionString is not null) overrides[$"{StorageSettings.Section}:Postgres"] = options.PostgresConnectionString;
        // Null leaves the files and the environment to decide, while false is written out and
        // turns the sandbox off even where they enable it.
        if (options.Sandbox is bool sandbox) overrides[$"{SandboxSettings.Section}:Enabled"] = sandbox ? "true" : "false";
        if (options.Urls.Count > 0) overrides[$"{HostSettings.Section}:Urls"] = string.Join(';', options.Urls);
        // Added last, so values from the host outrank the files and the environment.
        config.AddInMemoryCollection(overrides);

        ConfigureLogging(builder, options);
        var services = builder.Services;
        // The builder has already registered a lifetime that listens for process signals. The
        // container resolves the latest registration, so this one takes its place.
        if (!options.HandleProcessSignals) services.AddSingleton<IHostLifetime, HostedLifetime>();
        // A host can pass its own clock here; the endpoints take the time from this registration.
        services.AddSingleton(options.TimeProvider ?? TimeProvider.System);

        services.Configure<CipherSettings>(config.GetSection(CipherSettings.Section));
        services.Configure<StorageSettings>(config.GetSection(StorageSettings.Section));
        services.Configure<LimitSettings>(config.GetSection(LimitSettings.Section));
        services.Configure<WithdrawSettings>(config.GetSection(WithdrawSettings.Section));
        services.Configure<ScoreWithdrawSettings>(config.GetSection(ScoreWithdrawSettings.Section));
        services.Configure<LotterySettings>(config.GetSection(LotterySettings.Section));
        services.Configure<SessionSettings>(config.GetSection(SessionSettings.Section));
        services.Configure<WeChatSettings>(config.GetSection(WeChatSettings.Section));
        services.Configure<SandboxSettings>(config.GetSection(SandboxSettings.Section));
        services.Configure<HostSettings>(config.GetSection(HostSettings.Section));
        services.Configure<EarningsSettings>(config.GetSection(EarningsSettings.Section));
        services.Configure<AdCallbackSettings>(config.GetSection(AdCallbackSettings.Section));

        // The container does not exist yet, so the settings needed during the build are bound
        // directly from the same configuration. A missing section gives null, and the type's own
        // defaults are used.
        var host = config.GetSection(HostSettings.Section).Get<HostSettings>() ?? new HostSettings();
        var cipher = config.GetSection(CipherSettings.Section).Get<CipherSettings>() ?? new CipherSettings();
        var limits = config.GetSection(LimitSettings.Section).Get<LimitSettings>() ?? new LimitSettings();
        var withdraw = config.GetSection(WithdrawSettings.Section).Get<WithdrawSettings>() ?? new WithdrawSettings();
        var sandboxSettings = config.GetSection(SandboxSettings.Section).Get<SandboxSettings>() ?? new SandboxSettings();
        var rateLimits = config.GetSection(RateLimitSettings.Section).Get<RateLimitSettings>() ?? new RateLimitSettings();
        var weChat = config.GetSection(WeChatSettings.Section).Get<WeChatSettings>() ?? new WeChatSettings();
        var storage = config.GetSection(StorageSettings.Section).Get<StorageSettings>() ?? new StorageSettings();
        // This has to precede the cipher's construction below, so a bad key is reported by the
        // name of its setting.
        Validate(cipher, limits, withdraw, storage);

        services.AddSingleton(new PayloadCipher(cipher.Key, cipher.Iv));
        // The tables and the ladder are loaded now, not on first use, so a load that throws fails
        // Build before any port opens.
        services.AddSingleton(GameTables.Load(configDir));
        services.AddSingleton(MoneyLadder.Load(configDir));
        services.AddSingleton(sp => new EarningsJudge(sp.GetRequiredService<MoneyLadder>(),
            sp.GetRequiredService<IOptions<EarningsSettings>>().Value, sp.GetRequiredService<IOptions<LimitSettings>>().Value));
        // A factory registration, so the container disposes the store with the application.
        services.AddSingleton<IGameStore>(sp => CreateStore(storage, sp.GetRequiredService<ILoggerFactory>().CreateLogger("SnakeGame.Server.Storage")));
        // The text is computed here, and for SQLite that already creates the data directory.
        services.AddSingleton(DescribeStore(storage));
        services.AddSingleton<RequestBody>();
        services.AddSingleton<Sessions>();
        services.AddSingleton<WeChatApplication>();
        services.AddSingleton<WeChatVerifier>();
        services.AddSingleton<WeChatTokenExchange>();
        // One instance has to serve all requests, or the listing route would not see what the
        // report route stored.
        services.AddSingleton<ReceivedReports>();
        // HttpClient rejects a timeout of zero, so the setting is raised to at least one second.
        // The client's loggers are removed because they write request addresses, whose queries can
        // carry secrets.
        services.AddHttpClient(WeChatVerifier.ClientName, c => c.Timeout = TimeSpan.FromSeconds(Math.Max(1, weChat.TimeoutSeconds)))
            .RemoveAllLoggers();
        // When these five seconds run out the call throws TaskCanceledException, which the ad
        // network sandbox answers with HTTP 502.
        services.AddHttpClient(AdNetworkSandbox.ClientName, c => c.Timeout = TimeSpan.FromSeconds(5)).RemoveAllLoggers();
        services.AddClientRateLimits(rateLimits);
        services.AddHealthChecks().AddCheck<StoreHealthCheck>("database");
        services.Configure<HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(Math.Max(1, host.ShutdownSeconds)));
        if (rateLimits.TrustForwardedFor)
            services.Configure<ForwardedHeadersOptions>(o =>
            {
                // Only the client address is taken from the proxy; forwarded scheme and host
                // headers are ignored.
                o.ForwardedHeaders = Microsoft.AspNetCore.HttpOverrides.ForwardedHeaders.XForwardedFor;
                // By default the middleware accepts the header only from loopback proxies. With
                // both lists empty it accepts it from whichever peer connects, so the setting
                // presumes a proxy in front of the server.
                o.KnownIPNetworks.Clear();
                o.KnownProxies.Clear();
            });
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            // Kestrel cuts in 1024 bytes above the configured limit: with MaxBodyBytes at 256, a
            // body of up to 1280 bytes still gets past it to the application's own reading.
            k.Limits.MaxRequestBodySize = limits.MaxBodyBytes + 1024;
        });

        var app = builder.Build();
        // The semicolon matches the join used for options.Urls above; empty entries, as in "a;;b",
        // are dropped.
        foreach (string url in host.Urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            app.Urls.Add(url);

        // This runs first so that the later stages, the rate limiter included, see the forwarded
        // client address and not the proxy's.
        if (rateLimits.TrustForwardedFor) app.UseForwardedHeaders();
        // Outside the fault handler, so the line carries the status the client got.
        app.Use(LogRequest);
        // WriteFault logs each fault itself, so the middleware's own diagnostics are suppressed to
        // avoid a second entry.
        app.UseExceptionHandler(new ExceptionHandlerOptions { ExceptionHandler = WriteFault, SuppressDiagnosticsCallback = _ => true });
        app.UseStatusCodePages(WriteStatus);
        app.UseRequestFramingErrors();
        // Routing is placed explicitly before the rate limiter, which needs the chosen endpoint to
        // find the policy attached by RequireRateLimiting.
        app.UseRouting();
        if (rateLimits.Enabled) app.UseSessionsForRateLimits();
        app.UseRateLimiter();

        app.MapHealthChecks("/health");
        // The predicate leaves out all checks, so this path answers healthy while the process can
        // serve requests, even with the database down; "/health" does query the database.
        app.MapHealthChecks("/health/live", new Microsoft.AspNetCore.Diagnostics.HealthChecks.HealthCheckOptions { Predicate = _ => false });
        app.MapAuth();
        app.MapWeChatToken();
        app.MapBalance();
        app.MapScore();
        app.MapWithdraw();
        app.MapServerTime();
        app.MapIdentity();
        app.MapLottery();
        app.MapCatalog();
        app.MapAdCallback();
        // Decided once, at build time. With the sandbox off its routes do not exist, and a call to
        // them gets the ordinary 404.
        if (sandboxSettings.Enabled) app.MapSandbox();
        if (sandboxSettings.Enabled) app.MapAdNetworkSandbox();
        return app;
    }

    /// <summary>Outside Development, a secret still at its committed value stops the start, naming the settings.</summary>
    private static void RefuseDevelopmentSecrets(WebApplication app)
    {
        // Only StartAsync comes through here, so code that uses Build alone, such as the operator
        // commands, is not stopped by committed secrets.
        if (app.Environment.IsDevelopment()) return;
        var keys = DevelopmentSecrets.StillCommitted(app.Configuration);
        if (keys.Count == 0) return;
        string refusal = DevelopmentSecrets.Refusal(app.Environment.EnvironmentName, keys);
        // The text is passed as an argument and not as the template, so braces in it are not read
        // as placeholders. It is logged as well as thrown, so the log also tells why the start
        // ended.
        app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("SnakeGame.Server").LogCritical("{Refusal}", refusal);
        throw new InvalidOperationException(refusal);
    }

    private static void ConfigureLogging(WebApplicationBuilder builder, ServerOptions options)
    {
        var logging = builder.Logging;
        // The builder's default providers go, so with ConsoleLogs off and no LoggerProvider given,
        // nothing is written.
        logging.ClearProviders();
        logging.AddConfiguration(builder.Configuration.GetSection("Logging"));
        if (options.ConsoleLogs)
            logging.AddJsonConsole(o =>
            {
                o.UseUtcTimestamp = true;
                o.TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";
                o.IncludeScopes = false;
            });
        if (options.LoggerProvider is not null) logging.AddProvider(options.LoggerProvider);
        // The hosting layer writes whole request addresses, query included, at Information; some queries carry secrets.
        logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.Warning);
        // The filters follow AddConfiguration because, between rules for the same category and
        // provider scope, the later one applies. A Logging entry for just this category therefore
        // does not lower the level again.
        logging.AddFilter("System.Net.Http.HttpClient", LogLevel.Warning);
    }

    private static void Validate(CipherSettings cipher, LimitSettings limits, WithdrawSettings withdraw, StorageSettings storage)
    {
        // The values are secrets: the messages name the settings only.
        if (!PayloadCipher.IsValidKeyAndIv(cipher.Key, cipher.Iv))
            throw new InvalidOperationException("Cipher:Key and Cipher:Iv must each be 16 bytes of UTF-8 text (set them in the environment as SNAKECASH_SERVER_Cipher__Key and SNAKECASH_SERVER_Cipher__Iv)");
        // The two per-upload limits may be zero, which leaves no room for an increase; MaxBalance
        // and MaxCounter must be at least 1.
        if (limits.MaxRaisePerUpload < 0 || limits.MaxBalance <= 0 || limits.MaxScorePerUpload < 0 || limits.MaxCounter < 1 || limits.MaxBodyBytes < 256)
            throw new InvalidOperationException("the Limits settings are out of range");
        // An amount is in yuan and must come to whole fen: 0.30 gives 30 and passes, 0.305 gives
        // 30.5 and fails. The withdrawal endpoint truncates when it compares amounts, so a
        // fraction would otherwise match a different sum.
        if (withdraw.Amounts.Length == 0 || withdraw.Amounts.Any(a => a <= 0 || a * 100 != decimal.Truncate(a * 100)))
            throw new InvalidOperationException("Withdraw:Amounts must list positive amounts in whole fen");
        // Withdrawals are accepted only for a listed type, so an empty list would refuse every
        // one.
        if (withdraw.Types.Length == 0 || withdraw.Tiers.Length == 0)
            throw new InvalidOperationException("Withdraw:Types and Withdraw:Tiers must not be empty");
        // Both bounds are themselves allowed.
        if (storage.SqliteCheckpointPages is < 100 or > 1_000_000)
            throw new InvalidOperationException("Storage:SqliteCheckpointPages must be between 100 and 1000000");
    }

    private static IGameStore CreateStore(StorageSettings storage, ILogger log)
    {
        // A function and not a finished object, because the retry needs the dialect's own test for
        // transient errors and the dialect comes with the chosen store.
        TransientRetry Retry(SqlDialect dialect) =>
            new(dialect.IsTransient, storage.RetryAttempts, TimeSpan.FromMilliseconds(storage.RetryDelayMilliseconds), log);
        // A Postgres connection string wins over the SQLite settings; a blank one counts as not
        // set. DescribeStore repeats this choice and must change together with it.
        if (!string.IsNullOrWhiteSpace(storage.Postgres)) return SqlGameStore.ForPostgres(storage.Postgres, storage.MaxPoolSize, Retry);
        return SqlGameStore.ForSqlite(SqlitePath(storage), Retry, storage.SqliteCheckpointPages);
    }

    private static StorageDescription DescribeStore(StorageSettings storage)
    {
        if (!string.IsNullOrWhiteSpace(storage.Postgres))
        {
            var csb = new NpgsqlConnectionStringBuilder(storage.Postgres);
            // The pool size is read back from the adjusted connection string, so the description
            // shows the number in effect and not just the setting.
            int pool = PostgresDialect.PoolSizeOf(PostgresDialect.WithPoolSize(storage.Postgres, storage.MaxPoolSize));
            // Host and database only: the connection string may carry a password.
            return new StorageDescription($"postgresql {csb.Host}:{csb.Port}/{csb.Database}, at most {pool} connections");
        }
        return new StorageDescription("sqlite " + SqlitePath(storage));
    }

    private static string SqlitePath(StorageSettings storage)
    {
        string dir = string.IsNullOrWhiteSpace(storage.DataDir) ? ServerOptions.DefaultDataDir : storage.DataDir;
        // This does nothing when the directory exists, so both callers can run it. SQLite creates
        // a missing file but not a missing folder.
        Directory.CreateDirectory(dir);
        // If SqliteFile is an absolute path, Path.Combine ignores the directory and returns the
        // file's path alone.
        return Path.Combine(dir, string.IsNullOrWhiteSpace(storage.SqliteFile) ? "server.db" : storage.SqliteFile);
    }

    /// <summary>Any fault of the server answers an envelope (enciphered where the endpoint enciphers), never a stack trace.</summary>
    private static async Task WriteFault(HttpContext context)
    {
        var feature = context.Features.Get<IExceptionHandlerFeature>();
        var error = feature?.Error;
        // The handler runs with the endpoint cleared; the failed endpoint tells whether its client reads enciphered replies.
        bool enciphered = feature?.Endpoint?.Metadata.GetMetadata<EncipheredReplies>() is not null;
        var log = context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger("SnakeGame.Server.Faults");
        // A cancellation counts as the client's leaving only when the request itself was aborted.
        // One raised while the client still waits, such as an inner timeout, goes on to the 500
        // below.
        if (context.RequestAborted.IsCancellationRequested && error is OperationCanceledException or Microsoft.AspNetCore.Connections.ConnectionResetException)
        {
            // The client went away: nobody reads a reply, and nothing failed on this side.
            log.LogInformation("request {Method} {Path} ended: the client went away", context.Request.Method, context.Request.Path);
            return;
        }
        EnvelopeResult<object> result;
        if (error is BadHttpRequestException bad)
        {
            // The client's fault (broken framing, a body beyond the limit): a warning without a stack trace, and the
            // HTTP status the framing earned, with the envelope the endpoint's client reads.
            log.LogWarning("bad request on {Method} {Path}: {Message}", context.Request.Method, context.Request.Path, bad.Message);
            // The envelope knows two cases, too large for 413 and malformed for the rest, while
            // the HTTP status stays the exception's own.
            var refusal = bad.StatusCode == StatusCodes.Status413PayloadTooLarge ? RequestError.TooLarge : RequestError.Malformed;
            result = new EnvelopeResult<object>(BaseModel<object>.Fail(refusal.Code, refusal.Message), enciphered, bad.StatusCode);
        }
        else
        {
            log.LogError(error, "request {Method} {Path} failed", context.Request.Method, context.Request.Path);
            // The client gets a fixed message; the exception's details go only to the log.
            result = new EnvelopeResult<object>(BaseModel<object>.Fail(ReplyCodes.ServerError, "服务器错误"), enciphered, StatusCodes.Status500InternalServerError);
        }
        await result.ExecuteAsync(context);
    }

    /// <summary>Unknown paths and methods answer a plain envelope with their status.</summary>
    private static Task WriteStatus(StatusCodeContext status)
    {
        var response = status.HttpContext.Response;
        // A 429 passes through with no body added here.
        if (response.StatusCode == StatusCodes.Status429TooManyRequests) return Task.CompletedTask;
        response.ContentType = "application/json; charset=utf-8";
        string message = response.StatusCode switch
        {
            StatusCodes.Status404NotFound => "没有这个接口",
            StatusCodes.Status405MethodNotAllowed => "不支持的请求方式",
            _ => "请求失败",
        };
        // The HTTP status doubles as the envelope's code, so an unknown path answers 404 in both
        // places.
        return response.WriteAsync(ProtocolJson.Serialize(BaseModel<object>.Fail(response.StatusCode, message)), Encoding.UTF8);
    }

    /// <summary>One line per request: method, path (never the query, which can carry secrets), status and time.</summary>
    private static async Task LogRequest(HttpContext context, RequestDelegate next)
    {
        // Stopwatch ticks are monotonic, so a change of the system clock cannot distort the
        // elapsed time.
        long start = Stopwatch.GetTimestamp();
        try
        {
            await next(context);
        }
        finally
        {
            // Being in the finally block, the line is written even when the pipeline throws.
            var log = context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger("SnakeGame.Server.Requests");
            if (log.IsEnabled(LogLevel.Information))
                log.LogInformation("{Method} {Path} {Status} {Elapsed:0.0} ms", context.Request.Method, context.Request.Path.Value,
                    context.Response.StatusCode, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
}

/// <summary>Which database the server uses, without credentials.</summary>
public sealed record StorageDescription(string Text);

/// <summary>The health of the database: a trivial query.</summary>
internal sealed class StoreHealthCheck(IGameStore store) : IHealthCheck
{
    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken ct = default)
    {
        try
        {
            await store.PingAsync(ct);
            return HealthCheckResult.Healthy(store.Kind);
        }
        catch (Exception ex)
        {
            // Only the exception's type is reported, since its message could reveal connection
            // details.
            return HealthCheckResult.Unhealthy(store.Kind + " unreachable: " + ex.GetType().Name);
        }
    }
}

/// <summary>A lifetime that leaves the process's signals alone: the hosting process stops the server through its handle.</summary>
internal sealed class HostedLifetime : IHostLifetime
{
    /// <summary>
    /// Completed at once, so the host goes on to start its services without waiting for a signal.
    /// </summary>
    public Task WaitForStartAsync(CancellationToken ct) => Task.CompletedTask;
    public Task StopAsync(CancellationToken ct) => Task.CompletedTask;
}

/// <summary>A started server.</summary>
public sealed class GameServerHandle : IAsyncDisposable
{
    private readonly WebApplication _app;
    /// <summary>
    /// 0 while live and 1 once disposal has begun; an int because it is swapped with Interlocked.
    /// </summary>
    private int _disposed;

    internal GameServerHandle(WebApplication app, IReadOnlyList<string> urls)
    {
        _app = app;
        Urls = urls;
    }

    /// <summary>The bound addresses, ports resolved ("http://127.0.0.1:41234").</summary>
    public IReadOnlyList<string> Urls { get; }

    /// <summary>The first bound address, as a base URL the client can use (no trailing "/").</summary>
    public string Url => WeChatVerifier.Loopback(Urls.Count > 0 ? Urls[0] : "");

    /// <summary>
    /// This is the application's root provider, so it is usable only until the handle is disposed.
    /// </summary>
    public IServiceProvider Services => _app.Services;

    /// <summary>Stops taking requests and lets those in flight finish (up to Server:ShutdownSeconds).</summary>
    public Task StopAsync(CancellationToken ct = default) => _app.StopAsync(ct);

    /// <summary>Completes when the server stops (a signal, or <see cref="StopAsync"/>).</summary>
    public Task WaitForShutdownAsync(CancellationToken ct = default) => _app.WaitForShutdownAsync(ct);

    public async ValueTask DisposeAsync()
    {
        // The exchange lets one caller through; a repeated or concurrent call returns at once,
        // possibly before the first has finished.
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return;
        try
        {
            // Stopping comes before disposal so that requests in flight can still use the store
            // and the other services.
            await _app.StopAsync();
        }
        finally
        {
            // In the finally block, so the services are released even if stopping throws.
            await _app.DisposeAsync();
        }
    }
}
