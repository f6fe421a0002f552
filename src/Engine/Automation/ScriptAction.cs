using System.Numerics;
using Engine.Input;

namespace Engine.Automation;

public enum ScriptActionKind { PointerDown, PointerMove, PointerUp, Click, Key, Quit }

/// <summary>One scripted input: when it happens (a frame number or a time) and what it does (a key may come with a held modifier).</summary>
public sealed record ScriptAction(
    int Line,
    long? Frame,
    float? Time,
    ScriptActionKind Kind,
    Vector2 Position = default,
    string? Control = null,
    Key Key = Key.None,
    Key Modifier = Key.None);
