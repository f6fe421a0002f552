using System.Text;
using Engine.Logging;

namespace SnakeGame;

/// <summary>
/// Calls into the app's own plug-in: toasts, clipboard, store page, installed-app check and a generic
/// message channel. Every operation catches a failure of the plug-in, writes "&lt;operation&gt; error:" with it to
/// the error log and answers "" or false where a result is due.
/// </summary>
public sealed class AndroidSendTool : SingletonObject<AndroidSendTool>
{
    /// <summary>The plug-in class the operations call.</summary>
    public const string PluginClass = "com.qrb.callandroid.Host2Android";

    /// <summary>The class whose static method installs a downloaded package.</summary>
    public const string InstallerClass = "example.administrator.myapplication.MainActivity";

    /// <summary>The store arguments of the build's store button.</summary>
    public const string StoreAppPackage = "com.xxxxxx.XXX";
    public const string StoreMarketPackage = "com.taptap";

    /// <summary>The plug-in of one run and how it is reached.</summary>
    internal sealed class Bridge
    {
        public IAndroidObject? ajc;
        public Func<IAndroidObject> PluginProvider = static () => new DesktopPluginBridge();
        public Func<string, IAndroidObject?> StaticClassProvider = static _ => null;
    }

    private static Bridge B => RunState.Of<Bridge>();

    /// <summary>The plug-in instance, created on first use and kept for the run.</summary>
    public static IAndroidObject? _ajc { get => B.ajc; set => B.ajc = value; }

    /// <summary>How the plug-in is created; on the desktop it is our own. Tests replace it.</summary>
    public static Func<IAndroidObject> PluginProvider { get => B.PluginProvider; set => B.PluginProvider = value; }

    /// <summary>How static methods of a named class are reached (the installer); on the desktop none exists.</summary>
    public static Func<string, IAndroidObject?> StaticClassProvider { get => B.StaticClassProvider; set => B.StaticClassProvider = value; }

    private static IAndroidObject Plugin => B.ajc ??= B.PluginProvider();

    public override void Spawn() => Node.Name = "AndroidSend";

    public void ShowToast(string str)
    {
        try { Plugin.Call("showToast", str); }
        catch (Exception ex) { Fail(nameof(ShowToast), ex); }
    }

    public void Copy(string str)
    {
        try
        {
            bool copied = Plugin.Call("CopyTextToClipboard", str) is true;
            ShowToast(copied ? "已复制到粘贴板！" : "复制失败！");
        }
        catch (Exception ex) { Fail(nameof(Copy), ex); }
    }

    public string GetDevice()
    {
        try { return Plugin.Call("getUniversalID") as string ?? ""; }
        catch (Exception ex) { Fail(nameof(GetDevice), ex); return ""; }
    }

    /// <summary>Asks the plug-in for the same universal id as <see cref="GetDevice"/>.</summary>
    public string GetCountryCode()
    {
        try { return Plugin.Call("getUniversalID") as string ?? ""; }
        catch (Exception ex) { Fail(nameof(GetCountryCode), ex); return ""; }
    }

    public void OpenShop()
    {
        try
        {
            if (Plugin.Call("toMarket", StoreAppPackage, StoreMarketPackage) is not true) ShowToast("商店打开失败！");
        }
        catch (Exception ex) { Fail(nameof(OpenShop), ex); }
    }

    public bool IsApplicationAvilible(string appPackageName)
    {
        try { return Plugin.Call("isApplicationAvilible", appPackageName) is true; }
        catch (Exception ex) { Fail(nameof(IsApplicationAvilible), ex); return false; }
    }

    /// <summary>Installs the package downloaded to the data folder; <paramref name="apkPath"/> is not used.</summary>
    public void InstallAPK(string apkPath)
    {
        _ = apkPath;
        try
        {
            var installer = StaticClassProvider(InstallerClass) ?? throw new NotSupportedException("no " + InstallerClass + " on this platform");
            installer.Call("installAPK", AppDataPath() + "/miner.apk");
        }
        catch (Exception ex) { Fail(nameof(InstallAPK), ex); }
    }

    /// <summary>Sends a message: the text of every element followed by ",", trailing comma included.</summary>
    public void Send(string key, object?[]? par)
    {
        try { Plugin.Call("HostSendReceive", key, Join(par)); }
        catch (Exception ex) { Fail(nameof(Send), ex); }
    }

    /// <summary>Receiver for messages from the plug-in.</summary>
    public void AndroidCall(string code) => Log.Debug(code);

    /// <summary>The text the message channel carries for <paramref name="par"/>: "1,a," for 1 and "a"; "" for none.</summary>
    public static string Join(object?[]? par)
    {
        if (par is null) return "";
        var sb = new StringBuilder();
        foreach (var p in par) sb.Append(Convert.ToString(p, System.Globalization.CultureInfo.InvariantCulture)).Append(',');
        return sb.ToString();
    }


    private static string AppDataPath() => BuildSettings.Current.DataDir ?? "";

    private static void Fail(string operation, Exception ex) =>
        Log.Error(operation + " error:" + (ex is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner.Message : ex.Message));
}
