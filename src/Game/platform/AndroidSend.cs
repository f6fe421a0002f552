using Engine.Logging;

namespace SnakeGame;

/// <summary>
/// Calls into the host activity the game runs in: device values, messages to the host, the WeChat login and
/// the permission request. Every call is wrapped: a failure on the host side is written to the console and the
/// game goes on ("" where a value is due).
/// </summary>
public static class AndroidSend
{
    /// <summary>The host activity of one run and how it is fetched.</summary>
    internal sealed class Host
    {
        public IAndroidObject? mCurrentActivity;
        public Func<IAndroidObject?> ActivityProvider = static () => new DesktopHostBridge();
    }

    private static Host H => RunState.Of<Host>();

    /// <summary>The host activity, fetched on first use and kept for the rest of the run.</summary>
    public static IAndroidObject? mCurrentActivity { get => H.mCurrentActivity; set => H.mCurrentActivity = value; }

    /// <summary>How the host activity is fetched; on the desktop it is our own host. Tests replace it.</summary>
    public static Func<IAndroidObject?> ActivityProvider { get => H.ActivityProvider; set => H.ActivityProvider = value; }

    private static IAndroidObject Activity
    {
        get
        {
            var host = H;
            return host.mCurrentActivity ??= host.ActivityProvider() ?? throw new InvalidOperationException("no host activity");
        }
    }

    /// <summary>A device value by key ("country", "imei", "channel", "is_channel"); "" when the host cannot answer.</summary>
    public static string getNative(string key)
    {
        string value = "";
        try
        {
            value = Activity.Call("getNativeValue", key) as string ?? "";
        }
        catch (Exception ex)
        {
            Fail(nameof(getNative), ex);
        }
        Log.Debug("getNative:" + value);
        return value;
    }

    public static void send(string msg) => Run(nameof(send), "sendMsg", msg);

    /// <summary>Sends a message tagged with the analytics id of the player, or the device id when there is none.</summary>
    public static void sendWithUserId(string msg)
    {
        try
        {
            string userId = AnalyticsSinks.Analytics.DistinctId;
            if (string.IsNullOrEmpty(userId)) userId = DesktopHostBridge.DeviceId;
            Activity.Call("sendMsgWithUserId", userId, msg);
        }
        catch (Exception ex)
        {
            Fail(nameof(sendWithUserId), ex);
        }
    }

    public static void WxLogin() => Run(nameof(WxLogin), "loginWx");

    /// <summary>Asks the host for the app's permissions; the host then starts the loading screen's login sequence.</summary>
    public static void requestPermission() => Run(nameof(requestPermission), "requestPermission");

    public static void onEventRegister(string registerWay, bool issucceed) => Run(nameof(onEventRegister), "onEventRegister", registerWay, issucceed);

    public static void showToast(string msg) => Run(nameof(showToast), "showToast", msg);

    private static void Run(string operation, string method, params object?[] args)
    {
        try
        {
            Activity.Call(method, args);
        }
        catch (Exception ex)
        {
            Fail(operation, ex);
        }
    }

    private static void Fail(string operation, Exception ex) =>
        Log.Warn("AndroidSend." + operation + " failed: " + (ex is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner.Message : ex.Message));
}
