using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>A line between points (world space, or the node's local space), drawn with a width and a colour.</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] _points = { Vector3.Zero, Vector3.Zero };

    public bool UseWorldSpace { get; set; } = true;
    public float Width { get; set; } = 0.05f;
    public Color Color { get; set; } = Color.White;

    public int PositionCount
    {
        get => _points.Length;
        set
        {
            if (value == _points.Length) return;
            Array.Resize(ref _points, Math.Max(0, value));
        }
    }

    public void SetPosition(int index, Vector3 position) => _points[index] = position;
    public Vector3 GetPosition(int index) => _points[index];

    /// <summary>A point in world space, whatever space the line keeps its points in.</summary>
    public Vector3 WorldPoint(int index) => UseWorldSpace ? _points[index] : Vector3.Transform(_points[index], Node.WorldMatrix);
}
