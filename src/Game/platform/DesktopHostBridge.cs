using System.Diagnostics;
using System.Globalization;
using Trace = Engine.Diagnostics.Trace;
using System.Security.Cryptography;
using Engine.Logging;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// The desktop host the game runs in, answering what a phone's host activity answers: the country from the
/// system locale, a device id made once per installation, the channel of the build. Desktop has no permission
/// prompt, so a permission request is answered at once and the loading screen's login sequence starts on the
/// next frame. Links open with the desktop's own opener, and only web and mail links; runs without a window and
/// tests only record them. The WeChat login is the development sandbox's (see <see cref="DesktopWeChat"/>).
/// </summary>
public sealed class DesktopHostBridge : IAndroidObject
{
    /// <summary>Preference key of this installation's device id.</summary>
    public const string KEY_DEVICE_ID = "key_device_id";

    /// <summary>The object and method the host calls once permissions are answered.</summary>
    public const string LoadingObjectName = "Scene_Loading";
    public const string StartLoadingMethod = "startLoading";

    public object? Call(string method, params object?[] args) => method switch
    {
        "getNativeValue" => getNativeValue(Text(args, 0)),
        "sendMsg" => Done(() => Log.Debug("host message: " + Text(args, 0))),
        "sendMsgWithUserId" => Done(() => Log.Debug("host message from " + Text(args, 0) + ": " + Text(args, 1))),
        "loginWx" => Done(DesktopWeChat.Login),
        "requestPermission" => Done(requestPermission),
        "onEventRegister" => Done(() => Log.Debug("host register event: " + Text(args, 0) + " " + Text(args, 1))),
        "showToast" => Done(() => ShowToast(Text(args, 0))),
        _ => throw new MissingMethodException(nameof(DesktopHostBridge), method),
    };

    /// <summary>A device value: "country", "imei" (this installation's id), "channel", "is_channel" ("1" for a channel build); "" for any other key.</summary>
    public static string getNativeValue(string key) => key switch
    {
        "country" => CountryOf(CultureInfo.CurrentCulture),
        "imei" => DeviceId,
        "channel" => BuildSettings.Current.Channel,
        "is_channel" => BuildSettings.Current.IsChannel ? "1" : "0",
        _ => "",
    };

    /// <summary>The two-letter region of a culture ("CN" for zh-CN); "" for the invariant or a neutral culture.</summary>
    public static string CountryOf(CultureInfo culture)
    {
        if (string.IsNullOrEmpty(culture.Name) || culture.IsNeutralCulture) return "";
        try
        {
            return new RegionInfo(culture.Name).TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "";
        }
    }

    /// <summary>
    /// This installation's device id: made on first use from the system's secure random source (a seeded game
    /// draw would give two installations the same id). With a data folder it is kept in a file of its own there
    /// (<see cref="DeviceIdFile"/>), read first, so that a damaged or emptied preference store does not make a new
    /// account; the preference store keeps a copy, and an install whose id is only in the store moves it to the file.
    /// </summary>
    public static string DeviceId
    {
        get
        {
            var prefs = World.Current?.Prefs ?? throw new InvalidOperationException("the device id needs a running world");
            string stored = prefs.GetString(KEY_DEVICE_ID, "");
            // The id is the account's login: masked from the moment it is read or made, before any trace record of it.
            Secrets.Register(stored);
            string? folder = DeviceIdFolder;
            if (folder is null)
            {
                if (stored.Length > 0) return stored;
                stored = NewDeviceId();
                prefs.SetString(KEY_DEVICE_ID, stored);
                return stored;
            }
            var location = RunState.Of<DeviceIdLocation>();
            if (location.Id is { } known) return known;
            string id = DeviceIdFile.Read(folder)
                ?? DeviceIdFile.Write(folder, DeviceIdFile.IsId(stored) ? stored : NewDeviceId());
            Secrets.Register(id);
            if (stored != id) prefs.SetString(KEY_DEVICE_ID, id);
            return location.Id = id;
        }
    }

    private static string NewDeviceId()
    {
        string id = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        Secrets.Register(id);
        return id;
    }

    /// <summary>The folder whose <see cref="DeviceIdFile"/> keeps this run's device id: the data folder; null keeps it in the preference store only.</summary>
    public static string? DeviceIdFolder
    {
        get => RunState.Find<DeviceIdLocation>()?.Folder;
        set => RunState.Of<DeviceIdLocation>().Folder = value;
    }

    /// <summary>The current run's device id folder.</summary>
    internal sealed class DeviceIdLocation
    {
        public string? Folder;
        /// <summary>The id once settled in this run: the file is read (or written) once.</summary>
        public string? Id;
    }

    /// <summary>Desktop has nothing to ask: the login sequence of the loading screen starts on the next frame.</summary>
    public static void requestPermission()
    {
        if (World.Current is null) return;
        ThreadManager.Ins.queue.Enqueue(static () => SendToObject(LoadingObjectName, StartLoadingMethod));
    }

    /// <summary>
    /// Calls a public method without arguments, by name, on the components of the scene object named
    /// <paramref name="objectName"/>, as a host message to the engine does. False when the object is missing or
    /// inactive, or none of its components has the method.
    /// </summary>
    public static bool SendToObject(string objectName, string methodName) => SendToObject(objectName, methodName, Type.EmptyTypes, null);

    /// <summary>As <see cref="SendToObject(string, string)"/>, for a method taking one text, as the host hands back a result.</summary>
    public static bool SendToObject(string objectName, string methodName, string argument) =>
        SendToObject(objectName, methodName, new[] { typeof(string) }, new object?[] { argument });

    private static bool SendToObject(string objectName, string methodName, Type[] parameters, object?[]? arguments)
    {
        var node = World.Current?.Find(objectName);
        if (node is null || node.IsDestroyed || !node.ActiveInHierarchy)
        {
            Log.Warn($"host message {methodName}: no active object '{objectName}'");
            return false;
        }
        foreach (var component in node.Components)
        {
            var method = component.GetType().GetMethod(methodName, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance, parameters);
            if (method is null) continue;
            method.Invoke(component, arguments);
            return true;
        }
        Log.Warn($"host message {methodName}: '{objectName}' has no such method");
        return false;
    }

    /// <summary>Shows a short message as a floating tip.</summary>
    public static void ShowToast(string message)
    {
        Log.Debug("toast: " + message);
        LogicMgr.GetInstance?.GetLogic<LogicTips>().AddTips(message);
    }

    /// <summary>
    /// How a link is handed to the desktop: the program and its one argument. Only a run with a window launches
    /// (<see cref="DesktopOpener"/>); tests and runs without a window record the request and launch nothing.
    /// </summary>
    public static Func<string, string, bool> Launcher
    {
        get => RunState.Find<LinkLauncher>()?.Launch ?? RecordLink;
        set => RunState.Of<LinkLauncher>().Launch = value;
    }

    /// <summary>The current run's way of handing links to the desktop.</summary>
    internal sealed class LinkLauncher
    {
        public Func<string, string, bool> Launch = RecordLink;
    }

    /// <summary>The launcher of a run with a window: the desktop's opener, started without a shell.</summary>
    public static Func<string, string, bool> DesktopOpener => LaunchWithOpener;

    /// <summary>
    /// Opens an http, https or mailto link with the desktop's opener. Anything else (files, scripts, other
    /// schemes, text that is not a link) is refused with a log line: a link from outside must not run commands.
    /// </summary>
    public static bool OpenURL(string? url)
    {
        if (!TryWebOrMailLink(url, out var uri))
        {
            Log.Warn("refused to open a link that is not http, https or mailto: '" + url + "'");
            return false;
        }
        string program = OperatingSystem.IsWindows() ? "" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        if (Trace.IsOn) Trace.Write("open-url", uri.AbsoluteUri);
        return Launcher(program, uri.AbsoluteUri);
    }

    /// <summary>Whether <paramref name="url"/> is an absolute http(s) link with a host, or a mailto link with an address.</summary>
    public static bool TryWebOrMailLink(string? url, out Uri uri)
    {
        uri = null!;
        // Whitespace around the link or control characters inside it are never part of a link someone meant.
        if (string.IsNullOrWhiteSpace(url) || url.Trim() != url || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        bool ok = parsed.Scheme switch
        {
            "http" or "https" => parsed.Host.Length > 0 && parsed.UserInfo.Length == 0,
            "mailto" => url.Length > "mailto:".Length,
            _ => false,
        };
        if (ok) uri = parsed;
        return ok;
    }

    private static bool RecordLink(string program, string link)
    {
        Log.Debug("link not launched in this run: " + link);
        return true;
    }

    private static bool LaunchWithOpener(string program, string link)
    {
        try
        {
            var start = program.Length == 0
                ? new ProcessStartInfo(link) { UseShellExecute = true }
                : new ProcessStartInfo(program) { UseShellExecute = false, ArgumentList = { link } };
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error("cannot open the link: " + ex.Message);
            return false;
        }
    }

    private static string Text(object?[] args, int index) =>
        index < args.Length ? Convert.ToString(args[index], CultureInfo.InvariantCulture) ?? "" : "";

    private static object? Done(Action action)
    {
        action();
        return null;
    }
}
