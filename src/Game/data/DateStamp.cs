using System.Globalization;

namespace SnakeGame;

/// <summary>
/// The one way the player store writes and reads dates: stamps to the second and calendar days, in an
/// invariant format, so a stamp written on one machine parses back on any other whatever its culture.
/// </summary>
public static class DateStamp
{
    public const string StampFormat = "yyyy-MM-dd HH:mm:ss";
    public const string DayFormat = "yyyy-MM-dd";

    /// <summary>The clock the player store reads in the current run (the system's outside one); tests replace it to cross days and years.</summary>
    public static Func<DateTime> Now
    {
        get => RunState.Find<Clock>()?.Now ?? SystemNow;
        set => RunState.Of<Clock>().Now = value;
    }

    private static readonly Func<DateTime> SystemNow = static () => DateTime.Now;

    /// <summary>The clock one run reads.</summary>
    internal sealed class Clock
    {
        public Func<DateTime> Now = SystemNow;
    }

    public static string Stamp(DateTime time) => time.ToString(StampFormat, CultureInfo.InvariantCulture);

    public static string Day(DateTime time) => time.ToString(DayFormat, CultureInfo.InvariantCulture);

    public static bool TryParseStamp(string text, out DateTime time) =>
        DateTime.TryParseExact(text, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
