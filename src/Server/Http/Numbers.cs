using System.Globalization;

namespace SnakeGame.Server.Http;

/// <summary>Strict readers of the numbers that arrive as text.</summary>
public static class Numbers
{
    /// <summary>
    /// A yuan amount with at most two decimals ("12", "12.5", "12.50", "-3.00") in fen. False for anything else:
    /// exponents, spaces, thousands separators, more decimals, more than nine whole digits.
    /// </summary>
    public static bool TryParseYuan(string? text, out long fen)
    {
        fen = 0;
        if (string.IsNullOrEmpty(text)) return false;
        int i = 0;
        bool negative = text[0] == '-';
        if (negative) i = 1;
        int wholeStart = i;
        while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
        int wholeDigits = i - wholeStart;
        if (wholeDigits is 0 or > 9) return false;
        long whole = long.Parse(text.AsSpan(wholeStart, wholeDigits), NumberStyles.None, CultureInfo.InvariantCulture);
        long cents = 0;
        if (i < text.Length)
        {
            if (text[i] != '.') return false;
            i++;
            int fracStart = i;
            while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
            int fracDigits = i - fracStart;
            if (fracDigits is 0 or > 2 || i != text.Length) return false;
            cents = long.Parse(text.AsSpan(fracStart, fracDigits), NumberStyles.None, CultureInfo.InvariantCulture);
            if (fracDigits == 1) cents *= 10;
        }
        fen = whole * 100 + cents;
        if (negative) fen = -fen;
        return true;
    }

    /// <summary>A whole number without sign or separators, at most nine digits.</summary>
    public static bool TryParseCount(string? text, out long value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text) || text.Length > 9) return false;
        foreach (char c in text)
            if (!char.IsAsciiDigit(c)) return false;
        value = long.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>A yuan amount as a double (a withdrawal) in fen, when it is finite, positive and whole in fen.</summary>
    public static bool TryFenOfDouble(double yuan, out long fen)
    {
        fen = 0;
        if (!double.IsFinite(yuan) || yuan <= 0 || yuan > 1e9) return false;
        double scaled = yuan * 100;
        double rounded = Math.Round(scaled);
        if (Math.Abs(scaled - rounded) > 1e-6) return false;
        fen = (long)rounded;
        return true;
    }

    public static double YuanOf(long fen) => fen / 100.0;

    public static string FormatYuan(long fen) => (fen / 100m).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>Free text from a client: bounded and without control characters.</summary>
    public static bool IsCleanText(string text, int maxLength)
    {
        if (text.Length > maxLength) return false;
        foreach (char c in text)
            if (char.IsControl(c)) return false;
        return true;
    }
}
