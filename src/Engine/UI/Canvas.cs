using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A drawing group of the interface. The root canvas (one without a canvas above it) is the interface's
/// reference surface: a fixed <see cref="ReferenceSize"/> scaled uniformly into the window and centred, the
/// rest letterboxed. A nested canvas with <see cref="OverrideSorting"/> draws at its own sorting order;
/// otherwise it draws with the canvas above it. Lower orders draw first; equal orders in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1080f, 1920f);

    public int SortingOrder { get; set; }
    public bool OverrideSorting { get; set; }

    /// <summary>The reference size of a root canvas, in interface pixels.</summary>
    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRoot
    {
        get
        {
            for (var p = Node.Parent; p is not null; p = p.Parent)
                if (p.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>Scale and offset that map the root canvas onto a screen of the given size (uniform, centred).</summary>
    public static CanvasMapping MappingFor(Vector2 reference, int screenWidth, int screenHeight)
    {
        float scale = MathF.Min(screenWidth / reference.X, screenHeight / reference.Y);
        var offset = new Vector2((screenWidth - reference.X * scale) / 2f, (screenHeight - reference.Y * scale) / 2f);
        return new CanvasMapping(reference, scale, offset);
    }
}

/// <summary>
/// How root-canvas space (origin at the centre, Y up, reference pixels) maps to the screen (pixels, origin
/// top-left, Y down).
/// </summary>
public readonly record struct CanvasMapping(Vector2 Reference, float Scale, Vector2 Offset)
{
    public Vector2 ToScreen(Vector2 canvas) =>
        new(Offset.X + (canvas.X + Reference.X / 2f) * Scale, Offset.Y + (Reference.Y / 2f - canvas.Y) * Scale);

    public Vector2 ToCanvas(Vector2 screen) =>
        new((screen.X - Offset.X) / Scale - Reference.X / 2f, Reference.Y / 2f - (screen.Y - Offset.Y) / Scale);
}
