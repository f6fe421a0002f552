/*
 * Builds a Material from JSON, with white, no texture and lit as defaults for absent entries.
 */
using System.Text.Json;
using Engine.Rendering;

namespace Engine.Resources;

/// <summary>A material described in a JSON file: {"color":"#RRGGBB","texture":"Prop/Img/1/1" or null,"lit":true}.</summary>
internal static class MaterialFile
{
    public static Material Parse(string path, string json, AssetStore assets)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var color = root.TryGetProperty("color", out var c) ? ValueReader.Color(c) : Color.White;
        string? texture = root.TryGetProperty("texture", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;
        // The load only proves that the texture exists; the material receives the path.
        // AssetStore.Load catches this exception, logs it and returns null.
        if (texture is not null && assets.Load<TextureAsset>(texture) is null)
            throw new InvalidDataException($"material '{path}' names a missing texture '{texture}'");
        // Only a literal false turns lighting off; null or "false" leaves it on.
        return new Material(color, texture) { Lit = !root.TryGetProperty("lit", out var lit) || lit.ValueKind != JsonValueKind.False };
    }
}
