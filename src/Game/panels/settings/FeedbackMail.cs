using System.Globalization;

namespace SnakeGame;

/// <summary>
/// The feedback mail of the settings and withdrawal panels: "mailto:{address}?subject={subject}" with the subject
/// made of the platform, the product, the version, the device id and the player's account id, joined by "-", in
/// its absolute (escaped) form. Before the first login the account id is 0, as the stored record answers: the
/// server numbers accounts from 1, so 0 reads as "no account yet", and the device id still names the player.
/// </summary>
public static class FeedbackMail
{
    public const string Format = "mailto:{0}?subject={1}";

    public static string Uri(string address)
    {
        string subject = string.Join("-",
            PlatformName, GameApp.Title, BuildSettings.Current.AppVersion, DesktopHostBridge.DeviceId,
            HttpDataManager.getUser().user_id.ToString(CultureInfo.InvariantCulture));
        string link = string.Format(CultureInfo.InvariantCulture, Format, address, subject);
        return System.Uri.TryCreate(link, UriKind.Absolute, out var uri) ? uri.AbsoluteUri : link;
    }

    /// <summary>The name of the platform the game runs on.</summary>
    public static string PlatformName =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";
}
