using System.Net.Http.Headers;
using System.Text;

namespace Engine.Net;

/// <summary>
/// The engine's HTTP client: one shared System.Net.Http client, requests sent on worker threads, every
/// request bounded by a time-out (a request that gets no answer ends as a failure instead of hanging).
/// Results are read from the returned <see cref="HttpOperation"/> on the main thread.
/// </summary>
public sealed class HttpService : IDisposable
{
    private readonly System.Net.Http.HttpClient _client;

    public HttpService(TimeSpan timeout)
    {
        Timeout = timeout;
        var handler = new SocketsHttpHandler
        {
            // Cookies are the game's business (it stores and sends them itself).
            UseCookies = false,
            ConnectTimeout = timeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        _client = new System.Net.Http.HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public TimeSpan Timeout { get; }

    private int _inFlight;

    /// <summary>Requests sent and not yet finished.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>
    /// Sends a request. <paramref name="headers"/> are added in order; a header the request itself cannot carry
    /// goes on the content (bodies) or is added without validation, so the game's own header names pass as given.
    /// </summary>
    public HttpOperation Send(string method, string url, string? body = null, IEnumerable<KeyValuePair<string, string>>? headers = null)
    {
        var op = new HttpOperation { Method = method, Url = url };
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            op.Fail($"bad address '{url}': not an absolute http(s) address", timedOut: false);
            return op;
        }
        HttpRequestMessage request;
        try
        {
            request = new HttpRequestMessage(new HttpMethod(method), uri);
        }
        catch (Exception ex) when (ex is UriFormatException or ArgumentException or InvalidOperationException)
        {
            op.Fail($"bad address '{url}': {ex.Message}", timedOut: false);
            return op;
        }
        if (body is not null) request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        if (headers is not null)
            foreach (var (name, value) in headers)
            {
                if (request.Headers.TryAddWithoutValidation(name, value)) continue;
                request.Content ??= new ByteArrayContent(Array.Empty<byte>());
                request.Content.Headers.TryAddWithoutValidation(name, value);
            }
        Interlocked.Increment(ref _inFlight);
        _ = Run(op, request);
        return op;
    }

    private async Task Run(HttpOperation op, HttpRequestMessage request)
    {
        using var cts = new CancellationTokenSource(Timeout);
        try
        {
            using (request)
            using (var response = await _client.SendAsync(request, HttpCompletionOption.ResponseContentRead, cts.Token).ConfigureAwait(false))
            {
                var text = await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false);
                var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
                Collect(response.Headers, headers);
                Collect(response.Content.Headers, headers);
                op.Complete((int)response.StatusCode, text, headers);
            }
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            op.Fail($"no answer within {Timeout.TotalSeconds:0.#} s", timedOut: true);
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or InvalidOperationException or OperationCanceledException)
        {
            op.Fail(ex.Message, timedOut: false);
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    private static void Collect(HttpHeaders from, Dictionary<string, string> into)
    {
        foreach (var (name, values) in from) into[name] = string.Join(", ", values);
    }

    public void Dispose() => _client.Dispose();
}
