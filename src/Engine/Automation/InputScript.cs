/*
 * Turns the text of an input script into a checked list of actions, stopping at the first line it
 * refuses. Load reads the file and hands its lines to Parse, which passes each line that is not
 * blank or a comment to ParseLine, and that uses TryParseChord and TryParseKey for key names. The
 * finished script holds the actions in file order and in two sorted lists, one timed by frame and
 * one by seconds. Nothing is played here.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine.Input;

namespace Engine.Automation;

/// <summary>
/// A script of input actions, one JSON object per line, each with "frame" or "time" and one of
/// {"pointer":"down|move|up","x":..,"y":..} (window pixels), {"click":"ControlName"}, {"key":"D"} (or a chord, "Alt+Enter"), {"quit":true}.
/// Blank lines and lines starting with "#" or "//" are skipped.
/// </summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<ScriptAction> actions)
    {
        Actions = actions;
        // Each kind of timing is played in its own order; lines keep their order within one frame or time.
        ByFrame = actions.Where(a => a.Frame is not null).OrderBy(a => a.Frame).ToList();
        ByTime = actions.Where(a => a.Time is not null).OrderBy(a => a.Time).ToList();
    }

    /// <summary>Every action in file order.</summary>
    public IReadOnlyList<ScriptAction> Actions { get; }

    internal IReadOnlyList<ScriptAction> ByFrame { get; }
    internal IReadOnlyList<ScriptAction> ByTime { get; }

    public static InputScript Load(string path)
    {
        if (!File.Exists(path)) throw new ScriptFormatException($"script file '{path}' does not exist");
        return Parse(File.ReadAllLines(path));
    }

    public static InputScript Parse(IEnumerable<string> lines)
    {
        var actions = new List<ScriptAction>();
        int number = 0;
        foreach (var raw in lines)
        {
            // Counted before the skip below, so blank and comment lines count too and an error
            // names the line as an editor shows it, starting from 1.
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#') || line.StartsWith("//", StringComparison.Ordinal)) continue;
            actions.Add(ParseLine(line, number));
        }
        return new InputScript(actions);
    }

    /// <summary>
    /// Reads the timing first, then looks for "pointer", "click", "key" and "quit" in that order;
    /// the first one found decides the action and the rest are not looked at. For example,
    /// {"frame":30,"key":"Alt+Enter"} gives frame 30, no time, the key Enter and the modifier Alt.
    /// </summary>
    private static ScriptAction ParseLine(string line, int number)
    {
        JsonElement root;
        try { root = JsonDocument.Parse(line).RootElement; }
        catch (JsonException ex) { throw new ScriptFormatException($"line {number}: not valid JSON ({ex.Message})"); }
        if (root.ValueKind != JsonValueKind.Object) throw new ScriptFormatException($"line {number}: expected a JSON object");

        long? frame = null;
        float? time = null;
        if (root.TryGetProperty("frame", out var f))
        {
            if (!f.TryGetInt64(out var fv) || fv < 0) throw new ScriptFormatException($"line {number}: \"frame\" must be a whole number of at least 0");
            frame = fv;
        }
        if (root.TryGetProperty("time", out var t))
        {
            // The finite check refuses a number too large for a float, which can be read as
            // infinity.
            if (t.ValueKind != JsonValueKind.Number || !t.TryGetSingle(out var tv) || tv < 0 || !float.IsFinite(tv))
                throw new ScriptFormatException($"line {number}: \"time\" must be a number of seconds of at least 0");
            time = tv;
        }
        // The two sides are equal when both timings are missing or both are given, and either case
        // is refused. Every action therefore lands in exactly one of the two sorted lists.
        if (frame is null == time is null) throw new ScriptFormatException($"line {number}: give exactly one of \"frame\" or \"time\"");

        if (root.TryGetProperty("pointer", out var p))
        {
            var kind = p.GetString() switch
            {
                "down" => ScriptActionKind.PointerDown,
                "move" => ScriptActionKind.PointerMove,
                "up" => ScriptActionKind.PointerUp,
                _ => throw new ScriptFormatException($"line {number}: \"pointer\" must be \"down\", \"move\" or \"up\""),
            };
            // Both coordinates are required for all three kinds, "up" included.
            return new ScriptAction(number, frame, time, kind, new Vector2(Number(root, "x", number), Number(root, "y", number)));
        }
        if (root.TryGetProperty("click", out var c))
        {
            var name = c.ValueKind == JsonValueKind.String ? c.GetString() : null;
            if (string.IsNullOrEmpty(name)) throw new ScriptFormatException($"line {number}: \"click\" needs a control name");
            return new ScriptAction(number, frame, time, ScriptActionKind.Click, Control: name);
        }
        if (root.TryGetProperty("key", out var k))
        {
            // A value that is not a string becomes null, which TryParseChord refuses, so it is
            // reported as an unknown key.
            var text = k.ValueKind == JsonValueKind.String ? k.GetString() : null;
            if (!TryParseChord(text, out var key, out var modifier)) throw new ScriptFormatException($"line {number}: unknown key \"{text}\"");
            return new ScriptAction(number, frame, time, ScriptActionKind.Key, Key: key, Modifier: modifier);
        }
        // Only a literal true quits; {"quit":false} falls through to the error below.
        if (root.TryGetProperty("quit", out var q) && q.ValueKind == JsonValueKind.True)
            return new ScriptAction(number, frame, time, ScriptActionKind.Quit);
        throw new ScriptFormatException($"line {number}: expected one of \"pointer\", \"click\", \"key\" or \"quit\"");
    }

    private static float Number(JsonElement root, string name, int line)
    {
        if (root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f)) return f;
        throw new ScriptFormatException($"line {line}: \"{name}\" must be a number of window pixels");
    }

    /// <summary>A key, or "Alt+KEY": the key pressed while Alt is held.</summary>
    public static bool TryParseChord(string? text, out Key key, out Key modifier)
    {
        // The key and modifier mean something only when the result is true. A key without a chord
        // leaves the modifier as None.
        modifier = Key.None;
        int plus = text?.IndexOf('+') ?? -1;
        // Splits only when there is text on both sides of the plus: "Alt+Enter" has it at index 3
        // and gives "Alt" and "Enter". "+D" and "D+" stay whole and then fail as key names.
        if (plus > 0 && plus < text!.Length - 1)
        {
            if (!TryParseKey(text[..plus], out modifier) || modifier != Key.Alt) { key = Key.None; return false; }
            text = text[(plus + 1)..];
        }
        // The comparison refuses "Alt+Alt", while "Alt" alone passes because its modifier is None.
        return TryParseKey(text, out key) && key != modifier;
    }

    /// <summary>Key names as written in scripts: "D", "Space", "Escape", "5" (digits), case-insensitive.</summary>
    public static bool TryParseKey(string? text, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrWhiteSpace(text)) return false;
        // Digit keys are looked up by names such as "Digit5", so "5" must be rewritten before the
        // enum is searched.
        if (text.Length == 1 && char.IsAsciiDigit(text[0])) text = "Digit" + text;
        if (text.Equals("Esc", StringComparison.OrdinalIgnoreCase)) text = "Escape";
        // Enum.TryParse also accepts a number as an enum value, so text such as "12" is refused by
        // the integer check; a single digit has already become a name by then.
        return Enum.TryParse(text, ignoreCase: true, out key) && key != Key.None
               && !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
    }
}

/// <summary>A script that cannot be read: the message names the line and what is wrong.</summary>
public sealed class ScriptFormatException(string message) : Exception(message);
