using System.Text;
using SnakeGame.Protocol;

namespace SnakeGame.Server.Http;

/// <summary>
/// A reply in the game's envelope, written plain (JSON) or enciphered (the Base64 text of the enciphered JSON),
/// as the endpoint's client expects it. Refusals travel with HTTP 200 and their own envelope code, so the
/// client can read and log the server's message; only a fault of the server itself answers HTTP 500.
/// </summary>
public sealed class EnvelopeResult<T> : IResult
{
    public EnvelopeResult(BaseModel<T> model, bool enciphered, int statusCode = StatusCodes.Status200OK, string? setCookie = null)
    {
        Model = model;
        Enciphered = enciphered;
        StatusCode = statusCode;
        SetCookie = setCookie;
    }

    public BaseModel<T> Model { get; }
    public bool Enciphered { get; }
    public int StatusCode { get; }
    public string? SetCookie { get; }

    public Task ExecuteAsync(HttpContext httpContext)
    {
        string json = ProtocolJson.Serialize(Model);
        var response = httpContext.Response;
        response.StatusCode = StatusCode;
        if (SetCookie is not null) response.Headers.SetCookie = SetCookie;
        if (Enciphered)
        {
            response.ContentType = "text/plain; charset=utf-8";
            return response.WriteAsync(httpContext.RequestServices.GetRequiredService<PayloadCipher>().Encrypt(json), Encoding.UTF8);
        }
        response.ContentType = "application/json; charset=utf-8";
        return response.WriteAsync(json, Encoding.UTF8);
    }
}

/// <summary>Shorthands for envelope replies.</summary>
public static class Reply
{
    public static EnvelopeResult<T> Ok<T>(T data, bool enciphered, string? setCookie = null) =>
        new(BaseModel<T>.Ok(data), enciphered, setCookie: setCookie);

    public static EnvelopeResult<T> Fail<T>(int code, string message, bool enciphered) =>
        new(BaseModel<T>.Fail(code, message), enciphered);

    public static EnvelopeResult<T> Fail<T>(RequestError error, bool enciphered) =>
        new(BaseModel<T>.Fail(error.Code, error.Message), enciphered);
}

/// <summary>Marks an endpoint whose replies, refusals included, are enciphered.</summary>
public sealed class EncipheredReplies
{
    public static readonly EncipheredReplies Instance = new();

    public static bool For(HttpContext context) => context.GetEndpoint()?.Metadata.GetMetadata<EncipheredReplies>() is not null;
}

/// <summary>Why a request was refused: an envelope code and the message the client logs.</summary>
public sealed record RequestError(int Code, string Message)
{
    public static readonly RequestError EmptyBody = new(ReplyCodes.BadRequest, "请求内容为空");
    public static readonly RequestError TooLarge = new(ReplyCodes.BadRequest, "请求内容过长");
    public static readonly RequestError Undecipherable = new(ReplyCodes.BadRequest, "请求无法解密");
    public static readonly RequestError Malformed = new(ReplyCodes.BadRequest, "请求格式错误");
    public static readonly RequestError IvMismatch = new(ReplyCodes.BadRequest, "加密参数不匹配");
    public static readonly RequestError NotLoggedIn = new(ReplyCodes.NotLoggedIn, "未登录或登录已过期");

    public static RequestError BadField(string field) => new(ReplyCodes.BadRequest, "参数格式错误: " + field);
    public static RequestError OutOfRange(string field) => new(ReplyCodes.OutOfRange, "参数超出范围: " + field);
}
