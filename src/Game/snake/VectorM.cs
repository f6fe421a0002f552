using System.Numerics;

namespace SnakeGame;

/// <summary>
/// Three floats as a level file writes a vector: keys "X", "Y" and "Z". The game turns each into an engine
/// vector with the same three components.
/// </summary>
public sealed class VectorM
{
    public float X;
    public float Y;
    public float Z;

    public VectorM() { }

    public VectorM(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public Vector3 ToVector3() => new(X, Y, Z);

    public static VectorM From(Vector3 v) => new(v.X, v.Y, v.Z);

    public override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Z})");
}
