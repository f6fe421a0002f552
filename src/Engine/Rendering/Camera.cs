using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// A camera at its node's transform, looking along the node's forward (+Z) with the node's up.
/// Orthographic size is half the height of the view in world units, as the game's sizing rules expect.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for perspective cameras.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color Background { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Marks this camera as the one the 3-D pass draws through.</summary>
    public bool IsMain { get; set; } = true;

    protected override void OnEnabled()
    {
        if (IsMain) World.MainCamera = this;
    }

    protected override void OnDisabled()
    {
        if (World.MainCamera == this) World.MainCamera = null;
    }

    /// <summary>Aspect of the screen the camera draws into (width / height).</summary>
    public float Aspect => World.ScreenHeight <= 0 ? 1f : (float)World.ScreenWidth / World.ScreenHeight;

    /// <summary>The ray through a screen point (pixels, origin top-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float nx = screen.X / Math.Max(1, World.ScreenWidth) * 2f - 1f;
        float ny = 1f - screen.Y / Math.Max(1, World.ScreenHeight) * 2f;
        var n = Node;
        var forward = Vector3.Normalize(n.Forward);
        var up = Vector3.Normalize(n.Up);
        var right = Vector3.Normalize(n.Right);
        if (Orthographic)
        {
            float halfH = OrthographicSize, halfW = halfH * Aspect;
            var origin = n.Position + right * (nx * halfW) + up * (ny * halfH);
            return new Ray(origin, forward);
        }
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var dir = forward + right * (nx * tan * Aspect) + up * (ny * tan);
        return new Ray(n.Position, Vector3.Normalize(dir));
    }

    /// <summary>Screen pixels of a world point (origin top-left); Z is the distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var n = Node;
        var rel = world - n.Position;
        var forward = Vector3.Normalize(n.Forward);
        var up = Vector3.Normalize(n.Up);
        var right = Vector3.Normalize(n.Right);
        float x = Vector3.Dot(rel, right), y = Vector3.Dot(rel, up), z = Vector3.Dot(rel, forward);
        float nx, ny;
        if (Orthographic)
        {
            nx = x / (OrthographicSize * Aspect);
            ny = y / OrthographicSize;
        }
        else
        {
            float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
            nx = z <= 0 ? 0 : x / (z * tan * Aspect);
            ny = z <= 0 ? 0 : y / (z * tan);
        }
        return new Vector3((nx + 1f) * 0.5f * World.ScreenWidth, (1f - ny) * 0.5f * World.ScreenHeight, z);
    }
}

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
