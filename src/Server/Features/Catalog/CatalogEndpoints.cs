using System.Text;
using SnakeGame.Protocol;
using SnakeGame.Server.Http;

namespace SnakeGame.Server.Features.Catalog;

/// <summary>The configuration and the reward tables: plain GETs, open to everyone.</summary>
public static class CatalogEndpoints
{
    public static IEndpointRouteBuilder MapCatalog(this IEndpointRouteBuilder app)
    {
        var group = app.MapGroup("/api/snake").RequireRateLimiting(RateLimits.PerClient);
        group.MapGet("/config", GetConfig);
        group.MapGet("/num{word}", GetNum);
        return app;
    }

    private static EnvelopeResult<ConfigInfo> GetConfig(HttpRequest request, GameTables tables)
    {
        if (VersionError(request) is { } error) return Reply.Fail<ConfigInfo>(error, enciphered: false);
        return Reply.Ok(tables.Config, enciphered: false);
    }

    /// <summary>The table travels as text (the game stores it as received), with its own code 200 inside.</summary>
    private static IResult GetNum(string word, HttpRequest request, GameTables tables)
    {
        if (VersionError(request) is { } error) return Reply.Fail<NumInfo>(error, enciphered: false);
        string? json = tables.NumJson(word);
        if (json is null) return Reply.Fail<NumInfo>(ReplyCodes.NotFound, "没有这个奖励表", enciphered: false);
        return TypedResults.Text(json, "application/json; charset=utf-8", Encoding.UTF8);
    }

    /// <summary>The version code is optional; when given it must be a whole number.</summary>
    private static RequestError? VersionError(HttpRequest request)
    {
        if (!request.Query.TryGetValue("app_version_code", out var values)) return null;
        return values.Count == 1 && Numbers.TryParseCount(values[0], out _) ? null : RequestError.BadField("app_version_code");
    }
}
