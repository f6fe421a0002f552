/*
 * Lets interface tests drive a world by hand: the constructor builds the scene, and a test adds
 * boxes, sends pointer input and advances frames itself. Positions are given in canvas units, and
 * Screen turns them into window pixels before Tap hands them to the input. Nothing updates between
 * calls to Step, so a change that needs a frame shows only after one.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A world with a root canvas at the reference size and an event system, for interface tests.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 540, int height = 960)
    {
        World = new World { ScreenWidth = width, ScreenHeight = height };
        Canvas = World.CreateNode("Canvas");
        var rect = Canvas.AddComponent<RectTransform>();
        rect.SizeDelta = Engine.UI.Canvas.DefaultReferenceSize;
        Canvas.AddComponent<Canvas>();
        Events = World.CreateNode("EventSystem").AddComponent<EventSystem>();
    }

    public World World { get; }
    public Node Canvas { get; }
    public EventSystem Events { get; }

    /// <summary>
    /// A null parent hangs the box directly under the root canvas; with graphic false the node gets
    /// a rectangle but no Image.
    /// </summary>
    public Node Box(string name, Node? parent, Vector2 size, Vector2 pos, bool graphic = true)
    {
        var node = World.CreateNode(name, parent ?? Canvas);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = pos;
        if (graphic) node.AddComponent<Image>();
        return node;
    }

    /// <summary>A screen point (window pixels) of a canvas point.</summary>
    public Vector2 Screen(Vector2 canvasPoint) => Engine.UI.Canvas.MappingFor(Engine.UI.Canvas.DefaultReferenceSize, World.ScreenWidth, World.ScreenHeight).ToScreen(canvasPoint);

    /// <summary>
    /// Press and release each get their own Step, so one tap advances the world by two frames, 2/60
    /// of a second.
    /// </summary>
    public void Tap(Vector2 canvasPoint)
    {
        World.Input.PressPointer(Screen(canvasPoint));
        Step();
        World.Input.ReleasePointer(Screen(canvasPoint));
        Step();
    }

    /// <summary>
    /// EndFrame comes after the tick so that the update still sees the input queued before this
    /// call.
    /// </summary>
    public void Step()
    {
        World.Tick(1f / 60f);
        World.Input.EndFrame();
    }

    public void Dispose() => World.Dispose();
}
