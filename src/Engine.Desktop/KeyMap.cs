/*
 * Builds, once when the type is initialised, a fixed table that pairs each game key with a main
 * raylib key and an alternate. KeyboardKey.Null in the last place means there is no alternate, so
 * a reader of Entries has to allow for it.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The game's keys and the raylib keys that produce each (the keypad doubles the digits and Enter).</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Main, KeyboardKey Alternate)[] Entries = Build();

    private static (Key, KeyboardKey, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey, KeyboardKey)>();
        // Adding i to an enum value steps through it, so these loops need both enums to number
        // their keys consecutively in the same order: i = 2 pairs Key.A + 2 with KeyboardKey.C.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i, KeyboardKey.Null));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i, KeyboardKey.Kp0 + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i, KeyboardKey.Null));
        list.Add((Key.Space, KeyboardKey.Space, KeyboardKey.Null));
        list.Add((Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter));
        list.Add((Key.Escape, KeyboardKey.Escape, KeyboardKey.Null));
        list.Add((Key.Backspace, KeyboardKey.Backspace, KeyboardKey.Null));
        list.Add((Key.Tab, KeyboardKey.Tab, KeyboardKey.Null));
        list.Add((Key.Delete, KeyboardKey.Delete, KeyboardKey.Null));
        list.Add((Key.Left, KeyboardKey.Left, KeyboardKey.Null));
        list.Add((Key.Right, KeyboardKey.Right, KeyboardKey.Null));
        list.Add((Key.Up, KeyboardKey.Up, KeyboardKey.Null));
        list.Add((Key.Down, KeyboardKey.Down, KeyboardKey.Null));
        // Left and right Alt both count as the one game key.
        list.Add((Key.Alt, KeyboardKey.LeftAlt, KeyboardKey.RightAlt));
        return list.ToArray();
    }
}
