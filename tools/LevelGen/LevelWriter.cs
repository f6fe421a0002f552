using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using SnakeGame;

namespace LevelGen;

/// <summary>
/// Writes a level document: each prop is mapped by the game's own mapper and written on a line of its own, so a
/// change to a level reads as a change to the props it touches. Absent paths are left out rather than written
/// as null.
/// </summary>
internal static class LevelWriter
{
    private static readonly JsonSerializerOptions PropOptions = new(GameJson.Options)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        WriteIndented = false,
    };

    public static byte[] Write(LevelModelSnake model) => Encoding.UTF8.GetBytes(Text(model));

    public static string Text(LevelModelSnake model)
    {
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append(CultureInfo.InvariantCulture, $"  \"level\": {model.level},\n");
        sb.Append(CultureInfo.InvariantCulture, $"  \"maxWave\": {model.maxWave},\n");
        sb.Append("  \"propList\": ");
        Props(sb, model.propList ?? [], "  ");
        sb.Append(",\n  \"waveList\": [");
        var waves = model.waveList ?? [];
        for (int i = 0; i < waves.Count; i++)
        {
            sb.Append(i == 0 ? "\n" : ",\n");
            sb.Append(CultureInfo.InvariantCulture, $"    {{\n      \"wave\": {waves[i].wave},\n      \"propList\": ");
            Props(sb, waves[i].propList ?? [], "      ");
            sb.Append("\n    }");
        }
        sb.Append(waves.Count == 0 ? "]\n}\n" : "\n  ]\n}\n");
        return sb.ToString();
    }

    private static void Props(StringBuilder sb, List<PropModel> props, string indent)
    {
        if (props.Count == 0) { sb.Append("[]"); return; }
        sb.Append('[');
        for (int i = 0; i < props.Count; i++)
        {
            sb.Append(i == 0 ? "\n" : ",\n");
            sb.Append(indent).Append("  ").Append(JsonSerializer.Serialize(props[i], PropOptions));
        }
        sb.Append('\n').Append(indent).Append(']');
    }
}
