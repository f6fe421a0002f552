using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>One row of the withdrawal records: the record's state in words, when it was asked for, and its amount.</summary>
public sealed class RecordItem : Component
{
    // Keys of a record's state.
    public const string Pending = "withdraw.pending";
    public const string Paid = "withdraw.paid";
    public const string Refused = "withdraw.refused";

    public Text? txt_cg, txt_time, txt_count;

    public void FindTexts()
    {
        txt_cg = Node.Find("txt_cg")?.GetComponent<Text>();
        txt_time = Node.Find("txt_time")?.GetComponent<Text>();
        txt_count = Node.Find("txt_count")?.GetComponent<Text>();
    }

    public void Show(WithDrawResponse record)
    {
        if (txt_cg is not null)
        {
            LanguageText.Show(txt_cg, StatusKey(record.status));
            txt_cg.Color = StatusColor(record.status);
        }
        if (txt_time is not null) txt_time.Value = TimeText(record.apply_ts);
        LanguageText.Show(txt_count, TextKeys.Yuan, AmountValue(record.amount));
    }

    /// <summary>The key of the server's status: 0 waiting to be paid, 1 paid, 2 refused by an operator.</summary>
    public static string StatusKey(int status) => status switch
    {
        1 => Paid,
        2 => Refused,
        _ => Pending,
    };

    /// <summary>Paid reads green, refused grey, waiting in the page's red.</summary>
    public static Color StatusColor(int status) => status switch
    {
        1 => new Color(0x2E / 255f, 0xA0 / 255f, 0x4B / 255f),
        2 => new Color(0x9A / 255f, 0x8B / 255f, 0x78 / 255f),
        _ => new Color(0xE8 / 255f, 0x45 / 255f, 0x2C / 255f),
    };

    /// <summary>The moment of the request in the player's own time zone.</summary>
    public static string TimeText(long unixSeconds) =>
        DateTimeOffset.FromUnixTimeSeconds(unixSeconds).ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>A record's amount without needless decimals ("1", "0.3").</summary>
    public static string AmountValue(double yuan) => yuan.ToString("0.##", CultureInfo.InvariantCulture);
}
