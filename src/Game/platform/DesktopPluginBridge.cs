using System.Diagnostics;
using System.Globalization;
using Engine.Logging;

namespace SnakeGame;

/// <summary>
/// The desktop stand-in of the app's plug-in: toasts become floating tips, the clipboard goes through the
/// system's clipboard tool, the store button opens the build's download page, and the device id is this
/// installation's. A desktop has no installed Android apps, so the installed-app check answers false.
/// </summary>
public sealed class DesktopPluginBridge : IAndroidObject
{
    public object? Call(string method, params object?[] args) => method switch
    {
        "showToast" => Toast(Text(args, 0)),
        "CopyTextToClipboard" => CopyToClipboard(Text(args, 0)),
        "getUniversalID" => DesktopHostBridge.DeviceId,
        "toMarket" => OpenStore(),
        "isApplicationAvilible" => false,
        "HostSendReceive" => Message(Text(args, 0), Text(args, 1)),
        _ => throw new MissingMethodException(nameof(DesktopPluginBridge), method),
    };

    private static bool Toast(string message)
    {
        DesktopHostBridge.ShowToast(message);
        return true;
    }

    private static bool OpenStore()
    {
        string page = BuildSettings.Current.StorePageUrl;
        return page.Length > 0 && DesktopHostBridge.OpenURL(page);
    }

    private static bool Message(string key, string joined)
    {
        Log.Debug("plug-in message " + key + ": " + joined);
        return true;
    }

    /// <summary>The clipboard tools tried in order, each taking the text on its standard input.</summary>
    internal static IEnumerable<(string Program, string[] Args)> ClipboardTools()
    {
        if (OperatingSystem.IsWindows()) yield return ("clip.exe", Array.Empty<string>());
        else if (OperatingSystem.IsMacOS()) yield return ("pbcopy", Array.Empty<string>());
        else
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) yield return ("wl-copy", Array.Empty<string>());
            yield return ("xclip", new[] { "-selection", "clipboard" });
            yield return ("xsel", new[] { "--clipboard", "--input" });
        }
    }

    /// <summary>Hands <paramref name="text"/> to the first clipboard tool that runs; false when none does.</summary>
    private static bool CopyToClipboard(string text)
    {
        foreach (var (program, args) in ClipboardTools())
        {
            try
            {
                var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardInput = true };
                foreach (var a in args) start.ArgumentList.Add(a);
                using var process = Process.Start(start);
                if (process is null) continue;
                process.StandardInput.Write(text);
                process.StandardInput.Close();
                // xclip stays to serve the selection; only a quick failure counts against it.
                if (process.WaitForExit(500) && process.ExitCode != 0) continue;
                return true;
            }
            catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
            {
                // Not installed: try the next tool.
            }
        }
        Log.Warn("no clipboard tool is available");
        return false;
    }

    private static string Text(object?[] args, int index) =>
        index < args.Length ? Convert.ToString(args[index], CultureInfo.InvariantCulture) ?? "" : "";
}
