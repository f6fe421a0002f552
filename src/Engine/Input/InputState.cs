using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input as the game sees it in one frame: one primary pointer (mouse or touch) in screen pixels, and keys.
/// The host (window, script or test) feeds it before the frame and calls <see cref="EndFrame"/> after it,
/// which clears the per-frame edges.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly char[] _typed = new char[32];
    private int _typedCount;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer is down (it went down this frame or earlier and has not gone up).</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Mouse wheel movement this frame (positive: away from the user).</summary>
    public float WheelDelta { get; private set; }

    public bool GetKeyDown(Key key) => _down[(int)key];
    public bool GetKey(Key key) => _held[(int)key];

    /// <summary>Characters typed this frame, for text entry.</summary>
    public ReadOnlySpan<char> TypedText => _typed.AsSpan(0, _typedCount);

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        if (PointerHeld) return;
        PointerHeld = true;
        PointerDown = true;
    }

    public void ReleasePointer(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld) return;
        PointerHeld = false;
        PointerUp = true;
    }

    public void AddWheel(float delta) => WheelDelta += delta;

    private readonly bool[] _otherHeld = new bool[3];
    private readonly bool[] _otherDown = new bool[3];
    private readonly bool[] _otherUp = new bool[3];

    /// <summary>The right or middle button went down this frame (the left one is the primary pointer).</summary>
    public bool GetButtonDown(MouseButton button) => button == MouseButton.Left ? PointerDown : _otherDown[(int)button];
    public bool GetButtonUp(MouseButton button) => button == MouseButton.Left ? PointerUp : _otherUp[(int)button];
    public bool GetButton(MouseButton button) => button == MouseButton.Left ? PointerHeld : _otherHeld[(int)button];

    public void PressButton(MouseButton button, Vector2 position)
    {
        if (button == MouseButton.Left) { PressPointer(position); return; }
        PointerPosition = position;
        if (!_otherHeld[(int)button]) _otherDown[(int)button] = true;
        _otherHeld[(int)button] = true;
    }

    public void ReleaseButton(MouseButton button, Vector2 position)
    {
        if (button == MouseButton.Left) { ReleasePointer(position); return; }
        PointerPosition = position;
        if (_otherHeld[(int)button]) _otherUp[(int)button] = true;
        _otherHeld[(int)button] = false;
    }

    public void PressKey(Key key)
    {
        if (key == Key.None) return;
        if (!_held[(int)key]) _down[(int)key] = true;
        _held[(int)key] = true;
    }

    public void ReleaseKey(Key key) => _held[(int)key] = false;

    public void TypeChar(char c)
    {
        if (_typedCount < _typed.Length) _typed[_typedCount++] = c;
    }

    /// <summary>Clears what happened this frame; held state carries over.</summary>
    public void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        WheelDelta = 0f;
        _typedCount = 0;
        Array.Clear(_down);
        Array.Clear(_otherDown);
        Array.Clear(_otherUp);
    }
}
