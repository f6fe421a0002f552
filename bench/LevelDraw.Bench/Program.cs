// A measured run, not a pass/fail test: the heaviest play (the level with the most props, the longest snake)
// drawn through the window host, uncapped and at the game's 60 fps cap, then a bare raylib loop drawing the same
// meshes in the same places with raylib's own shader, in one process. The figure is frames drawn per second.
// Run under a display: xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/LevelDraw.Bench [-- steps]
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Automation;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Game.Bench;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = Engine.Rendering.PrimitiveShape;

int steps = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1200;
const int Width = 540, Height = 960;

using var level = new HeavyLevel();
Console.WriteLine($"level {level.Level}: {level.PropsOnField} props on the field, snake of {level.Segments} segments, {Width} x {Height}, {steps} logic steps a run");

var host = new DesktopHost();
host.Run(level.World, new HostOptions { Width = Width, Height = Height, Frames = level.World.Clock.FrameCount + steps, MaxFps = 0, Title = "heavy level, uncapped", Autopilot = new Swing(level) });
var uncapped = host.LastRunStats!;
Thread.Sleep(500);
host = new DesktopHost();
host.Run(level.World, new HostOptions { Width = Width, Height = Height, Frames = level.World.Clock.FrameCount + steps, MaxFps = 60, Title = "heavy level, 60 fps", Autopilot = new Swing(level) });
var capped = host.LastRunStats!;
if (!level.Playing) throw new InvalidOperationException("the snake stopped playing during the run");

// ---- a bare raylib loop drawing the same meshes ----
var renderers = new List<MeshRenderer>();
Collect(level.World, renderers);
Thread.Sleep(500);
SetTraceLogLevel(TraceLogLevel.Warning);
InitWindow(Width, Height, "bare loop");
SetTargetFPS(0);
var meshes = new Dictionary<EngineMesh, Raylib_cs.Mesh>
{
    [EngineMesh.Plane] = GenMeshPlane(1f, 1f, 1, 1),
    [EngineMesh.Box] = GenMeshCube(1f, 1f, 1f),
    [EngineMesh.Sphere] = GenMeshSphere(0.5f, 10, 16),
    [EngineMesh.Cylinder] = GenMeshCylinder(0.5f, 1f, 20),
    [EngineMesh.Capsule] = GenMeshSphere(0.5f, 14, 16),
    [EngineMesh.Cone] = GenMeshCone(0.5f, 1f, 16),
    [EngineMesh.Torus] = GenMeshTorus(0.25f, 1f, 8, 16),
};
var material = LoadMaterialDefault();
var cameraNode = level.World.MainCamera!.Node;
var eye = Flip(cameraNode.Position);
var camera = new Camera3D(eye, eye + Flip(cameraNode.Forward), Flip(cameraNode.Up), 10f, CameraProjection.Orthographic);
var sw = Stopwatch.StartNew();
int frames = 0;
for (; frames < steps && !WindowShouldClose(); frames++)
{
    BeginDrawing();
    ClearBackground(new Raylib_cs.Color(46, 111, 142, 255));
    BeginMode3D(camera);
    foreach (var r in renderers)
    {
        if (!r.IsActiveAndEnabled || !r.Visible) continue;
        var c = r.Material.Color;
        unsafe { material.Maps[0].Color = new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255)); }
        DrawMesh(meshes[r.Mesh.Shape], material, ModelMatrix(r.Node.WorldMatrix));
    }
    EndMode3D();
    EndDrawing();
}
double bareFps = frames / sw.Elapsed.TotalSeconds;
foreach (var m in meshes.Values) UnloadMesh(m);
CloseWindow();

Console.WriteLine($"{renderers.Count} mesh renderers in the scene");
Console.WriteLine($"window host, uncapped: {uncapped.AverageFps:F1} fps ({uncapped.DrawnFrames} frames, worst {uncapped.WorstFrameMilliseconds:F1} ms)");
Console.WriteLine($"window host, 60 fps cap: {capped.AverageFps:F1} fps ({capped.DrawnFrames} frames, worst {capped.WorstFrameMilliseconds:F1} ms)");
// Bytes are exact where times are not: in steady play a drawn frame (its logic steps included) allocates nothing.
foreach (var (name, run) in new[] { ("uncapped", uncapped), ("60 fps cap", capped) })
    Console.WriteLine($"window host, {name}: {run.Times.AllocatingFrames} of {run.DrawnFrames} drawn frames allocated, {run.Times.AllocatedBytes} B in all");
Console.WriteLine($"bare raylib loop: {bareFps:F1} fps");
Console.WriteLine($"ratio (window host uncapped / bare): {uncapped.AverageFps / bareFps:F2}");
return 0;

static Vector3 Flip(Vector3 p) => new(p.X, p.Y, -p.Z);

static Matrix4x4 ModelMatrix(in Matrix4x4 world)
{
    var m = world;
    m.M13 = -m.M13; m.M23 = -m.M23; m.M43 = -m.M43;
    m.M31 = -m.M31; m.M32 = -m.M32; m.M34 = -m.M34;
    return Matrix4x4.Transpose(m);
}

static void Collect(World world, List<MeshRenderer> into)
{
    void Walk(Node n)
    {
        foreach (var c in n.Components) if (c is MeshRenderer r) into.Add(r);
        foreach (var child in n.Children) Walk(child);
    }
    foreach (var root in world.Roots) Walk(root);
}

/// <summary>The heavy level's finger as the window's automated player.</summary>
sealed class Swing(HeavyLevel level) : IInputFeeder
{
    public void BeforeFrame(World world) => level.Steer();
}
