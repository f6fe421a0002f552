using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace SnakeGame.Protocol;

/// <summary>
/// The JSON form of every request and reply: keys are the members' names exactly, in declaration order;
/// numbers are JSON numbers, booleans true/false, unset texts "". Chinese texts travel as they are.
/// Keys that a record does not declare are skipped when reading.
/// </summary>
public static class ProtocolJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = null,
        PropertyNameCaseInsensitive = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.Strict,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        ReadCommentHandling = JsonCommentHandling.Disallow,
        // A null where a record expects a text or a list would break the "unset is empty" rule of the records.
        RespectNullableAnnotations = true,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The record in <paramref name="json"/>; false when the text is empty, not JSON, or of the wrong shape.</summary>
    public static bool TryDeserialize<T>(string? json, [NotNullWhen(true)] out T? value) where T : class
    {
        value = null;
        if (string.IsNullOrWhiteSpace(json)) return false;
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
            return value is not null;
        }
        catch (JsonException)
        {
            return false;
        }
        catch (NotSupportedException)
        {
            return false;
        }
    }
}
