using System.Globalization;

namespace SnakeGame;

/// <summary>
/// The "eaten/total" texts of a level's progress label, each built the first time it is shown and kept while the
/// total stays the same, so replaying a level or a count going back and forth builds no new strings.
/// </summary>
internal sealed class ProgressTexts
{
    private string?[] _byCount = Array.Empty<string?>();
    private int _total = int.MinValue;

    public string Of(int count, int total)
    {
        if (total != _total)
        {
            _total = total;
            _byCount = total is >= 0 and <= 4096 ? new string?[total + 1] : Array.Empty<string?>();
        }
        if ((uint)count < (uint)_byCount.Length)
            return _byCount[count] ??= Build(count, total);
        return Build(count, total);
    }

    private static string Build(int count, int total) =>
        count.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
}
