namespace SnakeGame;

/// <summary>
/// One prop of a level file. JSON keys are the field names exactly. The ten vectors are always written; a motion
/// that does not apply has X = 0 and never runs. The prop that plays this record writes into it (some rates
/// change sign at each turn), so a level is always played from a freshly loaded document.
/// </summary>
public sealed class PropModel
{
    /// <summary>The wave the prop belongs to (0 for level-wide props). The magnet pulls only balls of the wave being played.</summary>
    public int wave;

    /// <summary>The kind; the file holds its number.</summary>
    public PropType propType;

    /// <summary>Colour index for the material "mat/prop" + index.</summary>
    public int colorInt;

    /// <summary>World height the prop stands at; balls bob back to it and orbiting props are held at it.</summary>
    public float oriY;

    /// <summary>Ground position: X and Z are used, Y is not (<see cref="oriY"/> is).</summary>
    public VectorM pos = new();

    /// <summary>Local scale, read only by the cylinders; every other kind has a fixed scale.</summary>
    public VectorM scale = new();

    /// <summary>Euler angles in degrees, for every kind but the balls; the flag's X angle is always 330.</summary>
    public VectorM angle = new();

    /// <summary>Spin about the vertical: X degrees per frame, Y sweep before a pause (0 = never), Z pause in seconds.</summary>
    public VectorM rotation = new();

    /// <summary>Orbit about <see cref="revolutionCenter"/>: X degrees per frame, Y sweep before a pause (0 = never); the pause lasts X seconds.</summary>
    public VectorM revolution = new();

    /// <summary>Centre of the orbit, world coordinates.</summary>
    public VectorM revolutionCenter = new();

    /// <summary>Back and forth along world Z: X speed (its sign the first direction), Y leg length, Z pause at each turn.</summary>
    public VectorM yMove = new();

    /// <summary>Back and forth along world X, the same way as <see cref="yMove"/>.</summary>
    public VectorM xMove = new();

    /// <summary>Pulsing size: X rate in scale units per second, Y size where growing stops, Z pause in seconds.</summary>
    public VectorM yScale = new();

    /// <summary>Carried, not read.</summary>
    public VectorM xzScale = new();

    /// <summary>Way-points of a path loop, world coordinates; absent when the prop follows no path.</summary>
    public List<VectorM>? paths;

    /// <summary>Path timing: X seconds per leg (the path runs only when X &gt; 0), Y pause at the first way-point.</summary>
    public VectorM? pathV;

    /// <summary>Carried, not read: whether a prop is static follows from its kind.</summary>
    public bool isStatic;

    /// <summary>Whether the prop follows its path: only with way-points and a positive leg time.</summary>
    public bool FollowsPath() => paths is { Count: > 0 } && pathV is { X: > 0f };
}
