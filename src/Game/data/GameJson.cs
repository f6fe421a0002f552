using System.Text.Encodings.Web;
using System.Text.Json;

namespace SnakeGame;

/// <summary>
/// The object mapper of the stored records and the built-in tables: public fields (and the properties of the
/// protocol's records kept in the store) map to JSON keys of the same name, exactly. Chinese texts are written as
/// they are, not as escapes, so stored records stay readable. Reading is more lenient than the wire's: a null that
/// an older build stored reads as null instead of making the whole stored record unreadable.
/// </summary>
public static class GameJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The record in <paramref name="json"/>, or null when the text is empty or not a valid record.</summary>
    public static T? FromJson<T>(string? json) where T : class
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
