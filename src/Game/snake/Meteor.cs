using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Scheduling;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// A streak that flies from its own place to the object named "EndLIu" along a quadratic Bezier curve, bending
/// through one of two control points drawn at random, and then disappears. It follows the end if that moves.
/// </summary>
public sealed class Meteor : Component
{
    public Node? StrPath;
    public Node? P1Path;
    public Node? P1Path_2;
    public Node? EndPath;

    /// <summary>The part that flies: an image with a trail.</summary>
    public Node? obj;

    public int _inderx;

    /// <summary>Points of the curve the streak visits, at t = 0, 0.05, ... 0.95.</summary>
    public const int Steps = 20;

    private readonly WaitSeconds _step = new(0.01f);
    private Node? _control;

    protected override void OnStarted()
    {
        _control = World.Random.Range(0, 100) > 50 ? P1Path_2 : P1Path;
        if (obj?.GetComponent<Image>() is { } image && obj.GetComponent<Trail>() is { } trail) image.Color = trail.Color;
        EndPath = World.Find("EndLIu");
        StrPath = Node;
        StartRoutine(Fly());
    }

    /// <summary>The point of the curve at <paramref name="t"/>: (1 - t)² S + 2t(1 - t) P + t² E.</summary>
    public static Vector3 Bezier(Vector3 s, Vector3 p, Vector3 e, float t)
    {
        float u = 1f - t;
        return u * u * s + 2f * t * u * p + t * t * e;
    }

    private IEnumerator Fly()
    {
        while (true)
        {
            _inderx++;
            if (_inderx < Steps && obj is not null && StrPath is not null)
            {
                var s = StrPath.Position;
                var p = (_control ?? StrPath).Position;
                var e = (EndPath ?? StrPath).Position;
                var point = Bezier(s, p, e, _inderx * (1f / Steps));
                var d = point - obj.Position;
                if (d.X != 0f || d.Y != 0f)
                    obj.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-d.X, d.Y));
                obj.Position = point;
            }
            yield return _step;
            if (_inderx >= Steps)
            {
                Node.Destroy();
                yield break;
            }
        }
    }
}
