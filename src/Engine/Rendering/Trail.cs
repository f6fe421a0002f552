using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>A fading ribbon behind a moving node: the positions of the last <see cref="Time"/> seconds, kept in a ring.</summary>
public sealed class Trail : Component
{
    private readonly Vector3[] _points = new Vector3[64];
    private readonly float[] _ages = new float[64];
    private int _start;
    private int _count;
    private float _sinceLast;

    public float Time { get; set; } = 0.4f;
    public float Width { get; set; } = 0.2f;
    public Color Color { get; set; } = Color.White;

    /// <summary>Seconds between recorded points.</summary>
    public float Interval { get; set; } = 1f / 60f;

    public int Count => _count;

    /// <summary>A point, oldest first, with its fraction of life left (1 new, 0 gone).</summary>
    public (Vector3 Point, float Life) Get(int i)
    {
        int at = (_start + i) % _points.Length;
        return (_points[at], Time <= 0f ? 0f : 1f - _ages[at] / Time);
    }

    public void Clear() => _count = 0;

    protected override void OnUpdate()
    {
        float dt = World.Clock.DeltaTime;
        for (int i = 0; i < _count; i++) _ages[(_start + i) % _points.Length] += dt;
        while (_count > 0 && _ages[_start] >= Time)
        {
            _start = (_start + 1) % _points.Length;
            _count--;
        }
        _sinceLast += dt;
        if (_sinceLast < Interval && _count > 0) return;
        _sinceLast = 0f;
        if (_count == _points.Length)
        {
            _start = (_start + 1) % _points.Length;
            _count--;
        }
        int end = (_start + _count) % _points.Length;
        _points[end] = Node.Position;
        _ages[end] = 0f;
        _count++;
    }
}
