using System.Globalization;

namespace SnakeGame;

public static class DictionaryEx
{
    /// <summary>A copy of an analytics property map with every value in its text form (a boxed 3 becomes "3").</summary>
    public static Dictionary<string, string> GetKeysObjToStr(Dictionary<string, object>? eventValues)
    {
        var result = new Dictionary<string, string>();
        if (eventValues is null) return result;
        foreach (var (key, value) in eventValues)
            result[key] = value is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : value?.ToString() ?? "";
        return result;
    }
}
