using System.Security.Cryptography;
using Engine.Logging;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The WeChat login of the desktop host. A desktop has no WeChat app to authorize in, so the development sandbox of
/// the game server (the WeChat API host of the build settings) stands in for it: the host "authorizes" at once and,
/// as the phone's host does, hands the authorization code back to <see cref="OtherHttpClient.getToken"/> on the
/// "OtherHttpClient" object on the next frame. The sandbox turns a code into the same open id every time, so each
/// installation gets a code of its own, made once and kept: the installation is one WeChat user. The code never
/// reaches a log or the trace.
/// </summary>
public static class DesktopWeChat
{
    /// <summary>Preference key of this installation's sandbox authorization code.</summary>
    public const string KEY_SANDBOX_CODE = "key_wx_sandbox_code";

    public const string TokenObjectName = "OtherHttpClient";
    public const string TokenMethod = "getToken";

    public static void Login()
    {
        if (World.Current is null) return;
        string code = SandboxCode;
        Log.Info("WeChat login: the development sandbox authorizes this installation");
        // The token client lives on its own object; the host reaches it by name, like every host message.
        _ = OtherHttpClient.Ins;
        ThreadManager.Ins.queue.Enqueue(() => DesktopHostBridge.SendToObject(TokenObjectName, TokenMethod, code));
    }

    /// <summary>This installation's authorization code: made once from the system's secure random source and kept.</summary>
    public static string SandboxCode
    {
        get
        {
            var prefs = World.Current?.Prefs ?? throw new InvalidOperationException("the WeChat login needs a running world");
            string code = prefs.GetString(KEY_SANDBOX_CODE, "");
            if (code.Length == 0)
            {
                code = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
                // Masked before the store writes it: the preference trace records every value written.
                Secrets.Register(code);
                prefs.SetString(KEY_SANDBOX_CODE, code);
            }
            Secrets.Register(code);
            return code;
        }
    }
}
