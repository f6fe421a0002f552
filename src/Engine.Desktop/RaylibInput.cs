using System.Numerics;
using System.Text;
using Engine.Input;
using Raylib_cs;
using RlMouse = Raylib_cs.MouseButton;
using GameMouse = Engine.Input.MouseButton;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// Copies raylib's input of one drawn frame into the game's <see cref="InputState"/>. It runs once per drawn
/// frame, before that frame's logic steps, so edges reach the first step only (the step's EndFrame clears them)
/// and a drawn frame with no step keeps them for the next one. Held state follows raylib's, so a release
/// is never lost even when it falls in a frame without a press.
/// </summary>
internal static class RaylibInput
{
    public static void Read(InputState input, bool readPointer = true)
    {
        if (readPointer) ReadPointer(input);
        ReadKeys(input);
        ReadText(input);
        float wheel = GetMouseWheelMove();
        if (wheel != 0f) input.AddWheel(wheel);
    }

    private static void ReadPointer(InputState input)
    {
        var position = PointerInRenderPixels();
        bool down = IsMouseButtonDown(RlMouse.Left);
        if (IsMouseButtonPressed(RlMouse.Left) || (down && !input.PointerHeld)) input.PressPointer(position);
        else if (IsMouseButtonReleased(RlMouse.Left) || (!down && input.PointerHeld)) input.ReleasePointer(position);
        else input.MovePointer(position);
        ReadOtherButton(input, RlMouse.Right, GameMouse.Right, position);
        ReadOtherButton(input, RlMouse.Middle, GameMouse.Middle, position);
    }

    /// <summary>Right and middle clicks reach the interface (the extended button tells them apart).</summary>
    private static void ReadOtherButton(InputState input, RlMouse raylib, GameMouse game, Vector2 position)
    {
        bool down = IsMouseButtonDown(raylib);
        if (IsMouseButtonPressed(raylib) || (down && !input.GetButton(game))) input.PressButton(game, position);
        if (IsMouseButtonReleased(raylib) || (!down && input.GetButton(game))) input.ReleaseButton(game, position);
    }

    /// <summary>
    /// The mouse in the pixels the game draws in. They differ from window coordinates on a scaled (high-DPI)
    /// screen, and the game's screen size follows the render size.
    /// </summary>
    private static Vector2 PointerInRenderPixels()
    {
        var mouse = GetMousePosition();
        int screenW = GetScreenWidth(), screenH = GetScreenHeight();
        if (screenW <= 0 || screenH <= 0) return mouse;
        return new Vector2(mouse.X * GetRenderWidth() / screenW, mouse.Y * GetRenderHeight() / screenH);
    }

    private static void ReadKeys(InputState input)
    {
        var entries = KeyMap.Entries;
        for (int i = 0; i < entries.Length; i++)
        {
            var (key, main, alternate) = entries[i];
            bool pressed = IsKeyPressed(main) || (alternate != KeyboardKey.Null && IsKeyPressed(alternate));
            bool down = IsKeyDown(main) || (alternate != KeyboardKey.Null && IsKeyDown(alternate));
            bool held = input.GetKey(key);
            // A press and release that both happen between two frames still arrive as a tap.
            if (pressed || (down && !held)) input.PressKey(key);
            if (!down && (held || pressed)) input.ReleaseKey(key);
        }
    }

    private static void ReadText(InputState input)
    {
        Span<char> utf16 = stackalloc char[2];
        int codepoint;
        while ((codepoint = GetCharPressed()) != 0)
        {
            // Control characters arrive as keys (Enter, Backspace, Tab), not as text.
            if (codepoint < 0x20 || codepoint == 0x7F || !Rune.IsValid(codepoint)) continue;
            int length = new Rune(codepoint).EncodeToUtf16(utf16);
            for (int i = 0; i < length; i++) input.TypeChar(utf16[i]);
        }
    }
}
