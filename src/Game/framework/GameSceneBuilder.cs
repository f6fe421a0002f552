using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// Builds the "Game" engine scene: the main camera looking down at the floor at a steep angle, a soft sun,
/// the floor with its rim, the background "BG", the interface root "Canvas" and the start-up object.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>Angle of the camera below the horizon, in degrees: steep enough to read the floor, shallow enough to see shapes as solids.</summary>
    public const float CameraPitch = 58f;

    /// <summary>Size of the floor panel in world units (width along X, depth along Z).</summary>
    public static readonly Vector2 FloorSize = new(4.9f, 9.4f);

    public static readonly Color FloorColor = Color.FromHex("#8FE3C9");
    public static readonly Color RimColor = Color.FromHex("#4BB89A");
    public static readonly Color SkyColor = Color.FromHex("#2E6F8E");

    public static void Build(World world, ServerType serverType, bool isTest = false)
    {
        var cameraNode = world.CreateNode("Main Camera");
        cameraNode.LocalRotation = Rotations.FromEuler(CameraPitch, 0f, 0f);
        cameraNode.LocalPosition = Vector3.Zero - cameraNode.Forward * 30f;
        cameraNode.AddComponent(new Camera { Orthographic = true, OrthographicSize = 5f, Background = SkyColor, NearClip = 0.1f, FarClip = 100f });

        var sun = world.CreateNode("Directional Light");
        sun.LocalRotation = Rotations.FromEuler(50f, -30f, 0f);
        sun.AddComponent(new DirectionalLight { Ambient = 0.55f });

        var bg = world.CreateNode("BG");
        bg.LocalPosition = new Vector3(0f, -0.6f, 0f);
        bg.LocalScale = new Vector3(60f, 1f, 60f);
        bg.AddComponent(new MeshRenderer { Mesh = Mesh.Primitive(PrimitiveShape.Plane), Material = new Material(SkyColor) { Lit = false } });

        BuildFloor(world);

        var canvas = world.CreateNode("Canvas");
        canvas.AddComponent<Engine.UI.RectTransform>().SizeDelta = Engine.UI.Canvas.DefaultReferenceSize;
        canvas.AddComponent<Engine.UI.Canvas>();
        world.CreateNode("EventSystem").AddComponent<Engine.UI.EventSystem>();

        var main = world.CreateNode("MainLogic");
        var logic = main.AddComponent<MainLogic>();
        logic.ServerType = serverType;
        logic.isTest = isTest;
    }

    private static void BuildFloor(World world)
    {
        var floor = world.CreateNode("Floor");
        var panel = world.CreateNode("Panel", floor);
        panel.LocalScale = new Vector3(FloorSize.X, 1f, FloorSize.Y);
        panel.AddComponent(new MeshRenderer { Mesh = Mesh.Primitive(PrimitiveShape.Plane), Material = new Material(FloorColor) });

        const float rimHeight = 0.35f, rimWidth = 0.3f;
        float halfW = FloorSize.X / 2f, halfD = FloorSize.Y / 2f;
        AddRim(world, floor, "wall_left", new Vector3(-halfW - rimWidth / 2f, rimHeight / 2f, 0f), new Vector3(rimWidth, rimHeight, FloorSize.Y + 2 * rimWidth));
        AddRim(world, floor, "wall_right", new Vector3(halfW + rimWidth / 2f, rimHeight / 2f, 0f), new Vector3(rimWidth, rimHeight, FloorSize.Y + 2 * rimWidth));
        AddRim(world, floor, "wall_top", new Vector3(0f, rimHeight / 2f, halfD + rimWidth / 2f), new Vector3(FloorSize.X, rimHeight, rimWidth));
        AddRim(world, floor, "wall_bottom", new Vector3(0f, rimHeight / 2f, -halfD - rimWidth / 2f), new Vector3(FloorSize.X, rimHeight, rimWidth));
    }

    private static void AddRim(World world, Node parent, string name, Vector3 position, Vector3 size)
    {
        var rim = world.CreateNode(name, parent);
        rim.Tag = "wall";
        rim.LocalPosition = position;
        rim.LocalScale = size;
        rim.AddComponent(new MeshRenderer { Mesh = Mesh.Primitive(PrimitiveShape.Box), Material = new Material(RimColor) });
    }
}
