namespace SnakeGame;

/// <summary>Process-wide settings and figures from the server. Nothing here is persisted; every start begins from these values.</summary>
public static class ConfigManager
{
    public const int NUM_50 = 50;
    public const int NUM_100 = 100;
    public const int NUM_120 = 120;
    public const int NUM_150 = 150;

    public static int Max_Level = 105;
    public static bool isAllowAd = true;
    /// <summary>Attribution conversion data; empty until the attribution service reports it.</summary>
    public static AfModel afModel = new();
    public static int current_money = 50;
    public static int withdraw_money = 50;
    public static bool withdraw_status;
    public static int real_Money = 100;
    public static bool isShowCyht;

    private static string? _exmail, _ysxy, _fwxy;

    /// <summary>The contact address; the build's until something sets another.</summary>
    public static string exmail
    {
        get => _exmail ?? BuildSettings.Current.ContactEmail;
        set => _exmail = value;
    }

    /// <summary>The privacy-policy page; the build's until something sets another.</summary>
    public static string ysxy
    {
        get => _ysxy ?? BuildSettings.Current.PrivacyPolicyUrl;
        set => _ysxy = value;
    }

    /// <summary>The service-agreement page; the build's until something sets another.</summary>
    public static string fwxy
    {
        get => _fwxy ?? BuildSettings.Current.ServiceAgreementUrl;
        set => _fwxy = value;
    }

    internal static void Reset()
    {
        Max_Level = 105;
        isAllowAd = true;
        afModel = new AfModel();
        current_money = 50;
        withdraw_money = 50;
        withdraw_status = false;
        real_Money = 100;
        isShowCyht = false;
        _exmail = _ysxy = _fwxy = null;
    }
}
