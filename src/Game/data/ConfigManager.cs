namespace SnakeGame;

/// <summary>
/// Settings and figures from the server for the current run. Nothing here is persisted; every start begins from
/// these values.
/// </summary>
public static class ConfigManager
{
    public const int NUM_50 = 50;
    public const int NUM_100 = 100;
    public const int NUM_120 = 120;
    public const int NUM_150 = 150;

    /// <summary>The values of one run.</summary>
    internal sealed class State
    {
        public int Max_Level = 105;
        public bool isAllowAd = true;
        public AfModel afModel = new();
        public int current_money = 50;
        public int withdraw_money = 50;
        public bool withdraw_status;
        public int real_Money = 100;
        public bool isShowCyht;
        public string? exmail, ysxy, fwxy;
    }

    private static State S => RunState.Of<State>();

    public static int Max_Level { get => S.Max_Level; set => S.Max_Level = value; }
    public static bool isAllowAd { get => S.isAllowAd; set => S.isAllowAd = value; }

    /// <summary>Attribution conversion data; empty until the attribution service reports it.</summary>
    public static AfModel afModel { get => S.afModel; set => S.afModel = value; }
    public static int current_money { get => S.current_money; set => S.current_money = value; }
    public static int withdraw_money { get => S.withdraw_money; set => S.withdraw_money = value; }
    public static bool withdraw_status { get => S.withdraw_status; set => S.withdraw_status = value; }
    public static int real_Money { get => S.real_Money; set => S.real_Money = value; }
    public static bool isShowCyht { get => S.isShowCyht; set => S.isShowCyht = value; }

    /// <summary>The contact address; the build's until something sets another.</summary>
    public static string exmail
    {
        get => S.exmail ?? BuildSettings.Current.ContactEmail;
        set => S.exmail = value;
    }

    /// <summary>The privacy-policy page; the build's until something sets another.</summary>
    public static string ysxy
    {
        get => S.ysxy ?? BuildSettings.Current.PrivacyPolicyUrl;
        set => S.ysxy = value;
    }

    /// <summary>The service-agreement page; the build's until something sets another.</summary>
    public static string fwxy
    {
        get => S.fwxy ?? BuildSettings.Current.ServiceAgreementUrl;
        set => S.fwxy = value;
    }
}
