using System.Numerics;

namespace SnakeGame;

/// <summary>
/// What the automated player knows of one thing to keep away from: where its outline is on the floor now and
/// how fast it moves and turns. A spinning outline is taken as the circle it sweeps.
/// </summary>
public struct FieldObstacle
{
    public Vector2 Centre;
    public Vector2 Velocity;

    /// <summary>Change of velocity per second; it bends the forecast of an orbit or a path round its curve.</summary>
    public Vector2 Acceleration;

    /// <summary>Circle outlines use <see cref="Radius"/>; boxes their half extents along <see cref="Right"/> and <see cref="Forward"/>.</summary>
    public bool IsBox;
    public float Radius;
    public float HalfX, HalfZ;
    public Vector2 Right, Forward;

    /// <summary>Distance from a floor point to the outline as it will be <paramref name="seconds"/> from now (0 or less inside it).</summary>
    public readonly float DistanceAt(Vector2 point, float seconds)
    {
        var d = point - (Centre + Velocity * seconds + Acceleration * (0.5f * seconds * seconds));
        if (!IsBox) return d.Length() - Radius;
        float lx = MathF.Abs(Vector2.Dot(d, Right)) - HalfX;
        float lz = MathF.Abs(Vector2.Dot(d, Forward)) - HalfZ;
        float ox = MathF.Max(lx, 0f), oz = MathF.Max(lz, 0f);
        float outside = MathF.Sqrt(ox * ox + oz * oz);
        return outside > 0f ? outside : MathF.Max(lx, lz);
    }

    /// <summary>Half the side of a square round the centre that holds the whole outline.</summary>
    public readonly float Reach => IsBox ? MathF.Sqrt(HalfX * HalfX + HalfZ * HalfZ) : Radius;
}
