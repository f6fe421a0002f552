using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// Builds the "Game" engine scene: the main camera looking down at the floor at a steep angle, a soft sun,
/// the background "BG", the interface root "Canvas" and the start-up object. The field itself (floor, rim and
/// the groups the level is built in) comes with the level controller's template "Game/SceenObj", which the
/// main screen instantiates.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>Angle of the camera below the horizon, in degrees: steep enough to read the floor, shallow enough to see shapes as solids.</summary>
    public const float CameraPitch = 58f;

    /// <summary>Size of the floor panel in world units (width along X, depth along Z).</summary>
    public static readonly Vector2 FloorSize = new(LevelGeometry.FloorWidth, LevelGeometry.FloorDepth);

    public static readonly Color SkyColor = Color.FromHex("#2E6F8E");

    public static void Build(World world, ServerType serverType, bool isTest = false)
    {
        BuildStage(world);
        var main = world.CreateNode("MainLogic");
        var logic = main.AddComponent<MainLogic>();
        logic.ServerType = serverType;
        logic.isTest = isTest;
    }

    /// <summary>What every screen plays on: the camera, the light, the backdrop, the interface's canvas and event system.</summary>
    public static void BuildStage(World world)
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

        var canvas = world.CreateNode("Canvas");
        canvas.AddComponent<Engine.UI.RectTransform>().SizeDelta = Engine.UI.Canvas.DefaultReferenceSize;
        canvas.AddComponent<Engine.UI.Canvas>();
        world.CreateNode("EventSystem").AddComponent<Engine.UI.EventSystem>();
    }
}
