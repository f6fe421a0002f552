namespace SnakeGame;

/// <summary>What a balance upload's answer means for the balance still owed to the server.</summary>
public enum UploadVerdict
{
    /// <summary>The server took the balance.</summary>
    Accepted,
    /// <summary>Nothing answered, or the server could not take it now (busy, failing, overloaded): send it again later.</summary>
    RetryLater,
    /// <summary>The session is gone: send it again once a login has given a new one.</summary>
    RetryAfterLogin,
    /// <summary>The server read the upload and refused it on its merits; the same balance will be refused again.</summary>
    Refused,
}

public static class UploadVerdicts
{
    /// <summary>
    /// Sorts an answer. A refusal is final only when the server has judged this very upload and would judge it the
    /// same way again: 400 (it does not read), 402 (too little money), 422 (a number out of range or a raise the
    /// server finds implausible), and the binding codes 403 and 409 that an upload never earns but that no resend
    /// changes. Everything else may pass: no answer or an HTTP error (server down, restarting, a proxy's 502, a
    /// time-out), a body that does not decipher (a captive portal's page), 401 (the session expired: the next login
    /// makes a new one), 429 (slowed down), 500 and 503 (the server or its database failing), and codes this game
    /// does not know, which a newer server may use for a passing condition; a resend costs one request at the next
    /// trigger, never a loop.
    /// </summary>
    public static UploadVerdict Of<T>(ServerReply<T> reply) => reply switch
    {
        { Ok: true } => UploadVerdict.Accepted,
        { RefusalCode: ReplyCodes.NotLoggedIn } => UploadVerdict.RetryAfterLogin,
        { RefusalCode: ReplyCodes.BadRequest or ReplyCodes.InsufficientBalance or ReplyCodes.OutOfRange
            or ReplyCodes.WeChatRefused or ReplyCodes.AlreadyBound } => UploadVerdict.Refused,
        _ => UploadVerdict.RetryLater,
    };
}
