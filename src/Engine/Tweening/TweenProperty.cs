namespace Engine.Tweening;

/// <summary>What a tween changes.</summary>
public enum TweenProperty
{
    /// <summary>Nothing: an interval or a callback (sequences), or a sequence itself.</summary>
    None,
    LocalPosition,
    Position,
    LocalScale,
    /// <summary>Local rotation by the shortest path between two orientations.</summary>
    LocalRotation,
    /// <summary>Local Euler angles turned by the full difference, beyond 360 degrees if asked.</summary>
    LocalEulerFull,
    GraphicColor,
    GraphicAlpha,
    GroupAlpha,
    /// <summary>A value given to a setter.</summary>
    Float,
    PunchScale,
    PunchPosition,
    Jump,
}

public enum LoopType { Restart, Yoyo }
