namespace Engine.Input;

/// <summary>The desktop's fullscreen shortcuts: F11, and Enter while Alt is held.</summary>
public static class FullscreenShortcut
{
    public static bool IsPressed(InputState input) =>
        input.GetKeyDown(Key.F11) || (input.GetKeyDown(Key.Enter) && input.GetKey(Key.Alt));
}
