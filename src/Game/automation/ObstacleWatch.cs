using System.Numerics;

namespace SnakeGame;

/// <summary>
/// Keeps an eye on what the automated player must keep away from: each frame it takes the obstacles and bombs on
/// the field as <see cref="FieldObstacle"/> outlines, with their speed and turn measured from the frames before.
/// The arrays and the two maps of last sightings are reused, so a frame allocates nothing.
/// </summary>
public sealed class ObstacleWatch
{
    /// <summary>The forecast trusts no sharper turn than this (units per second squared); a path's corner is a jolt, not a curve.</summary>
    private const float MaxAcceleration = 6f;

    private readonly FieldObstacle[] _obstacles = new FieldObstacle[256];
    private int _count;
    private Dictionary<Prop, Sighting> _seen = new(), _seenBefore = new();

    /// <summary>Where a prop was last frame, which way it faced, and how fast it moved then.</summary>
    private readonly record struct Sighting(Vector2 Position, Vector2 Forward, Vector2 Velocity);

    /// <summary>The outlines taken by the last <see cref="Take"/>.</summary>
    public ReadOnlySpan<FieldObstacle> Obstacles => new(_obstacles, 0, _count);

    /// <summary>
    /// The obstacles and bombs on the field now, with their speed measured since the last frame; with
    /// <paramref name="bombsToo"/> false the bombs are left out (a bomb costs segments, never the level).
    /// </summary>
    public void Take(Snake_Game game, float deltaTime, bool bombsToo = true)
    {
        (_seen, _seenBefore) = (_seenBefore, _seen);
        _seen.Clear();
        _count = 0;
        var props = game.props;
        for (int i = 0; i < props.Count && _count < _obstacles.Length; i++)
        {
            var p = props[i];
            if (p.IsDestroyed || p.IsExploding || !p.Node.ActiveInHierarchy) continue;
            bool cylinder = LevelGeometry.IsCylinder(p.propType);
            if (!cylinder && (p.propType != PropType.zhadan || !bombsToo)) continue;
            var node = p.Node;
            var at = new Vector2(node.Position.X, node.Position.Z);
            var f3 = node.Forward;
            var forward = Vector2.Normalize(new Vector2(f3.X, f3.Z) + new Vector2(0f, 1e-6f));
            var r3 = node.Right;
            var right = Vector2.Normalize(new Vector2(r3.X, r3.Z) + new Vector2(1e-6f, 0f));
            ref var o = ref _obstacles[_count++];
            o.Centre = at;
            o.Velocity = Vector2.Zero;
            o.Acceleration = Vector2.Zero;
            bool spinning = false;
            if (_seenBefore.TryGetValue(p, out var before) && deltaTime > 0f)
            {
                o.Velocity = (at - before.Position) / deltaTime;
                var turn = (o.Velocity - before.Velocity) / deltaTime;
                if (before.Velocity != Vector2.Zero && turn.LengthSquared() < MaxAcceleration * MaxAcceleration) o.Acceleration = turn;
                spinning = Vector2.DistanceSquared(forward, before.Forward) > 1e-8f;
            }
            _seen[p] = new Sighting(at, forward, o.Velocity);
            if (!cylinder)
            {
                o.IsBox = false;
                o.Radius = LevelGeometry.PickupRadius;
                continue;
            }
            var (hx, hz, round) = LevelGeometry.CylinderOutline(p.propType);
            var scale = node.LocalScale;
            float sx = hx * MathF.Abs(scale.X), sz = hz * MathF.Abs(scale.Z);
            if (round || spinning)
            {
                o.IsBox = false;
                o.Radius = round ? MathF.Max(sx, sz) : MathF.Sqrt(sx * sx + sz * sz);
            }
            else
            {
                o.IsBox = true;
                o.HalfX = sx;
                o.HalfZ = sz;
                o.Right = right;
                o.Forward = forward;
            }
        }
    }
}
