/*
 * Converts one JSON element into an object of a requested .NET type by testing that type against a
 * chain of cases. Read is the entry point: simple values are handled in place, while vectors,
 * colours, materials and references go to helpers that bottom out in Floats and Expect. No state
 * is kept between calls; asset lookups go through the store passed in, and node and component
 * lookups start from the given template root. A value of the wrong JSON kind raises
 * FormatException, and a reference that finds nothing raises TemplateException.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Resources;

/// <summary>Turns template values into the member types components use.</summary>
internal static class ValueReader
{
    public static object? Read(JsonElement e, Type type, AssetStore assets, Node? templateRoot)
    {
        // An int? holding 5 is read as a plain int; without the unwrapping, the exact type tests
        // below would miss it and end in the final throw.
        var nullable = Nullable.GetUnderlyingType(type);
        if (nullable is not null)
        {
            if (e.ValueKind == JsonValueKind.Null) return null;
            type = nullable;
        }
        if (type == typeof(string)) return e.ValueKind == JsonValueKind.Null ? null : Expect(e, JsonValueKind.String).GetString();
        // JSON has separate kinds for true and false, so the single-kind check in Expect does not
        // fit here.
        if (type == typeof(bool)) return e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new FormatException($"expected true or false, not {e.GetRawText()}"),
        };
        // A fraction such as 1.5, or a number outside the int range, also ends in FormatException,
        // raised by GetInt32.
        if (type == typeof(int)) return Expect(e, JsonValueKind.Number).GetInt32();
        if (type == typeof(long)) return Expect(e, JsonValueKind.Number).GetInt64();
        if (type == typeof(float)) return Expect(e, JsonValueKind.Number).GetSingle();
        if (type == typeof(double)) return Expect(e, JsonValueKind.Number).GetDouble();
        if (type.IsEnum)
        {
            var text = Expect(e, JsonValueKind.String).GetString()!;
            // TryParse also accepts digits, so "99" would parse into an undefined value; IsDefined
            // turns that away. Names are case-sensitive.
            return Enum.TryParse(type, text, ignoreCase: false, out var v) && Enum.IsDefined(type, v!)
                ? v
                : throw new FormatException($"'{text}' is not one of {string.Join(", ", Enum.GetNames(type))}");
        }
        if (type == typeof(Vector2)) { var f = Floats(e, 2); return new Vector2(f[0], f[1]); }
        if (type == typeof(Vector3)) return Vector3(e);
        if (type == typeof(Vector4)) { var f = Floats(e, 4); return new Vector4(f[0], f[1], f[2], f[3]); }
        // Written as three angles in degrees, not four components: [0, 90, 0] is a quarter turn
        // about Y.
        if (type == typeof(Quaternion)) return Rotations.FromEuler(Vector3(e));
        if (type == typeof(Color)) return Color(e);
        if (type == typeof(Mesh)) return Mesh.Primitive(Enum.Parse<PrimitiveShape>(Expect(e, JsonValueKind.String).GetString()!));
        if (type == typeof(Material)) return Material(e, assets);
        if (type == typeof(Sprite)) return Reference(e, p => assets.Sprites.Find(p), "sprite");
        if (type == typeof(TextureAsset)) return Reference(e, p => assets.Load<TextureAsset>(p), "texture");
        if (type == typeof(FontAsset)) return Reference(e, p => assets.Load<FontAsset>(p), "font");
        if (type == typeof(AudioClipAsset)) return Reference(e, p => assets.Load<AudioClipAsset>(p), "clip");
        if (type == typeof(Template)) return Reference(e, p => assets.Load<Template>(p), "template");
        if (type == typeof(Node)) return NodeReference(e, templateRoot);
        // Matches derived component types too, unlike the exact comparisons above.
        if (typeof(Component).IsAssignableFrom(type)) return ComponentReference(e, type, templateRoot);
        // Neither the array nor an element may be null here, though a lone string member may be.
        if (type == typeof(string[])) return Expect(e, JsonValueKind.Array).EnumerateArray().Select(x => Expect(x, JsonValueKind.String).GetString()!).ToArray();
        if (type == typeof(float[])) return Expect(e, JsonValueKind.Array).EnumerateArray().Select(x => Expect(x, JsonValueKind.Number).GetSingle()).ToArray();
        if (type == typeof(int[])) return Expect(e, JsonValueKind.Array).EnumerateArray().Select(x => Expect(x, JsonValueKind.Number).GetInt32()).ToArray();
        if (type == typeof(Vector3[])) return Expect(e, JsonValueKind.Array).EnumerateArray().Select(Vector3).ToArray();
        throw new FormatException($"members of type {type.Name} cannot be set from a template");
    }

    public static Vector3 Vector3(JsonElement e)
    {
        var f = Floats(e, 3);
        return new Vector3(f[0], f[1], f[2]);
    }

    public static Color Color(JsonElement e)
    {
        // The type is qualified because plain Color in this expression would name the method.
        if (e.ValueKind == JsonValueKind.String) return Rendering.Color.FromHex(e.GetString()!);
        // Three numbers get an alpha of 1, so [1, 0.5, 0] becomes (1, 0.5, 0, 1); any length other
        // than 3 or 4 fails in Floats.
        var f = Expect(e, JsonValueKind.Array).GetArrayLength() == 3 ? Floats(e, 3).Append(1f).ToArray() : Floats(e, 4);
        return new Color(f[0], f[1], f[2], f[3]);
    }

    private static Material Material(JsonElement e, AssetStore assets)
    {
        Expect(e, JsonValueKind.Object);
        var color = e.TryGetProperty("color", out var c) ? Color(c) : Rendering.Color.White;
        string? texture = null;
        if (e.TryGetProperty("texture", out var t))
        {
            texture = t.GetString();
            // The load only proves that the texture exists; the material is given the path, not
            // the loaded asset.
            if (texture is not null && assets.Load<TextureAsset>(texture) is null) throw new TemplateException($"the texture '{texture}' does not exist");
        }
        // Lit unless the property is a literal false, so leaving it out gives a lit material.
        return new Material(color, texture) { Lit = !e.TryGetProperty("lit", out var lit) || lit.ValueKind != JsonValueKind.False };
    }

    private static object? Reference(JsonElement e, Func<string, object?> find, string kind)
    {
        if (e.ValueKind == JsonValueKind.Null) return null;
        var path = Expect(e, JsonValueKind.String).GetString()!;
        return find(path) ?? throw new TemplateException($"the {kind} '{path}' does not exist");
    }

    /// <summary>A node of the same copy, by its path below the template's root ("" is the root itself).</summary>
    private static Node? NodeReference(JsonElement e, Node? root)
    {
        if (e.ValueKind == JsonValueKind.Null) return null;
        var path = Expect(e, JsonValueKind.String).GetString()!;
        // Checked after the kind, so a malformed reference still throws when there is no root to
        // search.
        if (root is null) return null;
        return path.Length == 0 ? root : root.FindChildPath(path) ?? throw new TemplateException($"there is no node '{path}' in the template");
    }

    /// <summary>A component of a node of the same copy, by the node's path; checked for existence once the copy is built.</summary>
    private static object? ComponentReference(JsonElement e, Type type, Node? root)
    {
        var node = NodeReference(e, root);
        if (node is null) return null;
        // The target must already be attached to its node when this runs, or the lookup throws.
        // GetString is valid here because a non-null node means the element was a string.
        return node.GetComponentOfType(type) ?? throw new TemplateException($"the node '{e.GetString()}' has no {type.Name}");
    }

    private static float[] Floats(JsonElement e, int count)
    {
        Expect(e, JsonValueKind.Array);
        // The exact length check also keeps the index below within the result array.
        if (e.GetArrayLength() != count) throw new FormatException($"expected {count} numbers, not {e.GetRawText()}");
        var result = new float[count];
        int i = 0;
        foreach (var x in e.EnumerateArray()) result[i++] = Expect(x, JsonValueKind.Number).GetSingle();
        return result;
    }

    /// <summary>
    /// Hands the element back so that a getter can be chained; a string "5" where a number is due
    /// reads: expected a number, not "5".
    /// </summary>
    private static JsonElement Expect(JsonElement e, JsonValueKind kind) =>
        e.ValueKind == kind ? e : throw new FormatException($"expected a {kind.ToString().ToLower(CultureInfo.InvariantCulture)}, not {e.GetRawText()}");
}
