using System.Diagnostics.CodeAnalysis;
using System.Text;
using Microsoft.Extensions.Options;
using SnakeGame.Protocol;
using SnakeGame.Server.Hosting;

namespace SnakeGame.Server.Http;

/// <summary>
/// Reads request bodies: bounded in size, deciphered where the endpoint expects an enciphered body, and mapped
/// onto the request record. Whatever is wrong with a body ends as a <see cref="RequestError"/>, never an exception.
/// Bodies are never logged: they carry tokens and balances.
/// </summary>
public sealed class RequestBody
{
    private readonly PayloadCipher _cipher;
    private readonly string _iv;
    private readonly int _maxBytes;

    public RequestBody(PayloadCipher cipher, IOptions<CipherSettings> cipherSettings, IOptions<LimitSettings> limits)
    {
        _cipher = cipher;
        _iv = cipherSettings.Value.Iv;
        _maxBytes = limits.Value.MaxBodyBytes;
    }

    /// <summary>An enciphered JSON record.</summary>
    public async Task<Decoded<T>> ReadEncipheredAsync<T>(HttpRequest request) where T : class
    {
        if (IvHeaderMismatch(request)) return RequestError.IvMismatch;
        var (text, error) = await ReadTextAsync(request);
        if (error is not null) return error;
        if (string.IsNullOrWhiteSpace(text)) return RequestError.EmptyBody;
        if (!_cipher.TryDecipher(text, out string? json)) return RequestError.Undecipherable;
        return ProtocolJson.TryDeserialize<T>(json, out var value) ? value : RequestError.Malformed;
    }

    /// <summary>
    /// A record that may be absent, sent as plain JSON or enciphered: null value and null error for an empty body.
    /// </summary>
    public async Task<Decoded<T>> ReadOptionalAsync<T>(HttpRequest request) where T : class
    {
        var (text, error) = await ReadTextAsync(request);
        if (error is not null) return error;
        if (string.IsNullOrWhiteSpace(text)) return Decoded<T>.Empty;
        string json = text.TrimStart();
        if (!json.StartsWith('{'))
        {
            if (IvHeaderMismatch(request)) return RequestError.IvMismatch;
            if (!_cipher.TryDecipher(text, out string? plain)) return RequestError.Undecipherable;
            json = plain;
        }
        return ProtocolJson.TryDeserialize<T>(json, out var value) ? value : RequestError.Malformed;
    }

    private bool IvHeaderMismatch(HttpRequest request) =>
        request.Headers.TryGetValue(ApiHeaders.Iv, out var iv) && iv.Count > 0 && !string.IsNullOrEmpty(iv[0]) && iv[0] != _iv;

    private async Task<(string? Text, RequestError? Error)> ReadTextAsync(HttpRequest request)
    {
        if (request.ContentLength > _maxBytes) return (null, RequestError.TooLarge);
        var buffer = new byte[_maxBytes + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            int read = await request.Body.ReadAsync(buffer.AsMemory(total), request.HttpContext.RequestAborted);
            if (read == 0) break;
            total += read;
        }
        if (total > _maxBytes) return (null, RequestError.TooLarge);
        try
        {
            return (StrictUtf8.GetString(buffer, 0, total), null);
        }
        catch (DecoderFallbackException)
        {
            return (null, RequestError.Malformed);
        }
    }

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);
}

/// <summary>A request record or the reason it could not be read.</summary>
public readonly struct Decoded<T> where T : class
{
    private Decoded(T? value, RequestError? error)
    {
        Value = value;
        Error = error;
    }

    public T? Value { get; }
    public RequestError? Error { get; }

    [MemberNotNullWhen(true, nameof(Value))]
    public bool Ok => Error is null && Value is not null;

    public static Decoded<T> Empty => new(null, null);

    public static implicit operator Decoded<T>(T value) => new(value, null);
    public static implicit operator Decoded<T>(RequestError error) => new(null, error);
}
