namespace SnakeGame.Protocol;

/// <summary>The reply envelope of the game server: <c>code</c> 200 means success and <c>data</c> holds the payload.</summary>
public sealed record BaseModel<T>
{
    public string msg { get; set; } = "";
    public int code { get; set; }
    public T? data { get; set; }

    public static BaseModel<T> Ok(T data) => new() { msg = "success", code = ReplyCodes.Success, data = data };

    public static BaseModel<T> Fail(int code, string msg) => new() { msg = msg, code = code };
}

/// <summary>The envelope codes the server answers. 200 is success; every other code is a refusal with a message.</summary>
public static class ReplyCodes
{
    public const int Success = 200;
    /// <summary>The body could not be deciphered or read, or a field is missing or of the wrong kind.</summary>
    public const int BadRequest = 400;
    /// <summary>No login cookie, or one the server does not know (or that has expired).</summary>
    public const int NotLoggedIn = 401;
    /// <summary>The withdrawal asks for more than the balance holds.</summary>
    public const int InsufficientBalance = 402;
    /// <summary>WeChat did not accept the token for that open id.</summary>
    public const int WeChatRefused = 403;
    public const int NotFound = 404;
    /// <summary>The WeChat account is bound to another player, or this player to another WeChat account.</summary>
    public const int AlreadyBound = 409;
    /// <summary>A number out of its range, or a balance change the server finds implausible.</summary>
    public const int OutOfRange = 422;
    public const int TooManyRequests = 429;
    public const int ServerError = 500;
    /// <summary>A service the request needs (WeChat's token check) cannot be reached.</summary>
    public const int Unavailable = 503;
}
