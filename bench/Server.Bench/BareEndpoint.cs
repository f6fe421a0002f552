using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Server.Bench;

/// <summary>
/// The reference every figure is set against: an ASP.NET Core minimal API with one endpoint answering a fixed text,
/// no middleware and no logging, on loopback in the bench's own process, so it shares the machine's load of the
/// moment with the game server measured beside it.
/// </summary>
internal sealed class BareEndpoint : IAsyncDisposable
{
    public const string Path = "bare";

    private readonly WebApplication _app;

    private BareEndpoint(WebApplication app, string url)
    {
        _app = app;
        Url = url;
    }

    public string Url { get; }

    public static async Task<BareEndpoint> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        app.MapGet("/" + Path, () => "ok");
        await app.StartAsync();
        string url = app.Urls.First();
        return new BareEndpoint(app, url);
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
