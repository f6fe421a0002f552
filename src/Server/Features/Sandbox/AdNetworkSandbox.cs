using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Options;
using SnakeGame.Protocol;
using SnakeGame.Server.Features.AdCallback;
using SnakeGame.Server.Features.Auth;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Http;

namespace SnakeGame.Server.Features.Sandbox;

/// <summary>
/// The development stand-in for the ad network's service, mapped only with the sandbox on. POST
/// sandbox/adnetwork/v1/events takes the desktop ad network's <see cref="AdEventReport"/> (plain JSON) and confirms
/// it to the game server the way a real network does: a GET of the game server's callback with the report's fields,
/// signed with the shared callback secret. The callback is a real HTTP call, to <c>Sandbox:AdCallbackUrl</c> or this
/// server's own address, so every sandbox run goes through the same signature check and the same once-per-transaction
/// store a real network's callback meets, on whichever server process it lands.
/// Answers a <see cref="ReportReply"/>: code 0 confirmed (again, if it was already); the callback's HTTP status when the
/// game server refused it (final, not worth sending again); HTTP 502 when the game server could not be reached
/// (worth sending again); HTTP 400 for a report out of shape.
/// </summary>
public static class AdNetworkSandbox
{
    public const string ClientName = "adnetwork";

    private const int MaxBodyChars = 4096;

    public static IEndpointRouteBuilder MapAdNetworkSandbox(this IEndpointRouteBuilder app)
    {
        app.MapPost("/" + AdNetworkRoutes.SandboxEvents, Report).RequireRateLimiting(RateLimits.PerClient);
        return app;
    }

    private static async Task<IResult> Report(HttpRequest request, IOptions<SandboxSettings> sandbox, IOptions<AdCallbackSettings> callback,
        IHttpClientFactory clients, IServer server, ILoggerFactory logs)
    {
        var ct = request.HttpContext.RequestAborted;
        using var reader = new StreamReader(request.Body, Encoding.UTF8);
        char[] buffer = new char[MaxBodyChars + 1];
        int length = await reader.ReadBlockAsync(buffer, ct);
        if (length > MaxBodyChars) return Answer(StatusCodes.Status400BadRequest, 40001, "body too large");
        if (!ProtocolJson.TryDeserialize<AdEventReport>(new string(buffer, 0, length), out var report)) return Answer(StatusCodes.Status400BadRequest, 40002, "invalid body");
        if (!AdEventKinds.IsKnown(report.kind, report.format)) return Answer(StatusCodes.Status400BadRequest, 40003, "invalid kind or format");
        if (!AdCallbackEndpoints.IsToken(report.trans_id, 8, 64)) return Answer(StatusCodes.Status400BadRequest, 40004, "invalid trans_id");
        if (!AdCallbackEndpoints.IsToken(report.placement_id, 0, 64)) return Answer(StatusCodes.Status400BadRequest, 40005, "invalid placement_id");
        if (report.user_id <= 0) return Answer(StatusCodes.Status400BadRequest, 40006, "invalid user_id");

        string? target = CallbackBase(sandbox.Value, server);
        var log = logs.CreateLogger("SnakeGame.Server.Sandbox");
        if (target is null) return Answer(StatusCodes.Status502BadGateway, 50201, "no game server to call back");
        string query = string.Join('&',
            "kind=" + report.kind, "format=" + report.format, "placement_id=" + report.placement_id,
            "trans_id=" + report.trans_id, "user_id=" + report.user_id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        string url = target + "/" + AdNetworkRoutes.Callback + "?" + CallbackSignature.SignedQuery(callback.Value.Secret, query);
        try
        {
            using var response = await clients.CreateClient(ClientName).GetAsync(url, ct);
            int status = (int)response.StatusCode;
            if (status == StatusCodes.Status200OK) return Answer(StatusCodes.Status200OK, 0, "success");
            log.LogWarning("the game server answered the ad network's callback with HTTP {Status}", status);
            return status >= 500
                ? Answer(StatusCodes.Status502BadGateway, 50202, "the game server failed")
                : Answer(StatusCodes.Status200OK, status, "the game server refused the confirmation");
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException && !ct.IsCancellationRequested)
        {
            log.LogWarning("the ad network's callback could not reach the game server: {Error}", ex.GetType().Name);
            return Answer(StatusCodes.Status502BadGateway, 50203, "the game server could not be reached");
        }
    }

    private static string? CallbackBase(SandboxSettings settings, IServer server)
    {
        if (!string.IsNullOrWhiteSpace(settings.AdCallbackUrl)) return settings.AdCallbackUrl.TrimEnd('/');
        string? self = server.Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault();
        return self is null ? null : WeChatVerifier.Loopback(self);
    }

    private static IResult Answer(int status, int code, string message) =>
        TypedResults.Json(new ReportReply { code = code, message = message }, ProtocolJson.Options, statusCode: status);
}
