// A measured run, not a pass/fail test: the 3-D pass drawing a level-sized scene through the window host,
// plain, textured, and with the camera's bloom at one to three iterations, uncapped, in one process.
// Each run lasts the same number of 60 Hz logic steps; the figure is frames drawn per second.
// Run under a display: xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/SceneDraw.Bench [-- steps rounds]
using System.Globalization;
using System.Numerics;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using static Raylib_cs.Raylib;
using Camera = Engine.Rendering.Camera;
using Color = Engine.Rendering.Color;
using Material = Engine.Rendering.Material;
using Mesh = Engine.Rendering.Mesh;

int steps = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
const int Width = 540, Height = 960;
var assets = Path.Combine(Path.GetTempPath(), "scene-draw-bench");
WriteTextures(assets);

var runs = new (string Name, bool Shapes, bool TexturedFloor, bool TexturedShapes, int Bloom)[]
{
    ("empty floor", false, false, false, 0),
    ("empty floor, bloom x2", false, false, false, 2),
    ("plain level", true, false, false, 0),
    ("level, textured floor", true, true, false, 0),
    ("level, textured shapes", true, false, true, 0),
    ("textured level", true, true, true, 0),
    ("textured level, bloom x1", true, true, true, 1),
    ("textured level, bloom x2 (default)", true, true, true, 2),
    ("textured level, bloom x3", true, true, true, 3),
};
// The runs are interleaved and repeated: the machine's load drifts, so only medians over rounds compare well.
int rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
var fps = runs.Select(_ => new List<double>()).ToArray();
Console.WriteLine($"{Width} x {Height}, {steps} logic steps a run, {rounds} rounds, uncapped");
for (int round = 0; round < rounds; round++)
{
    for (int i = 0; i < runs.Length; i++)
    {
        var run = runs[i];
        using var world = Level(new AssetStore(assets), run.Shapes, run.TexturedFloor, run.TexturedShapes, run.Bloom);
        // Under Xvfb a window opened right after another closed now and then cannot reach the display.
        Thread.Sleep(500);
        var host = new DesktopHost();
        host.Run(world, new HostOptions { Width = Width, Height = Height, Frames = steps, MaxFps = 0, Title = run.Name });
        fps[i].Add(host.LastRunStats!.AverageFps);
    }
}
for (int i = 0; i < runs.Length; i++)
{
    double median = fps[i].Order().ElementAt(fps[i].Count / 2);
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-36} {1,7:0.0} fps  {2,6:0.00} ms a frame  (rounds: {3})",
        runs[i].Name, median, 1000.0 / median, string.Join(" ", fps[i].Select(f => f.ToString("0", CultureInfo.InvariantCulture)))));
}

// A floor, 60 balls, 40 body segments and 12 posts: about the most a level shows at once.
static World Level(AssetStore assets, bool shapes, bool texturedFloor, bool texturedShapes, int bloom)
{
    var world = new World(seed: 1) { Assets = assets };
    var cameraNode = world.CreateNode("Camera");
    cameraNode.LocalRotation = Rotations.FromEuler(55f, 0f, 0f);
    cameraNode.LocalPosition = -cameraNode.Forward * 20f;
    var camera = cameraNode.AddComponent<Camera>();
    camera.OrthographicSize = 7.5f;
    if (bloom > 0) cameraNode.AddComponent<BloomEffect>().BlurIterations = bloom;
    world.CreateNode("Sun").AddComponent<DirectionalLight>();
    Add(world, PrimitiveShape.Plane, Vector3.Zero, new Vector3(9f, 1f, 16f), texturedFloor ? "Img/floor" : null);
    if (!shapes) return world;
    var layout = new Random(3);
    for (int i = 0; i < 60; i++)
        Add(world, PrimitiveShape.Sphere, new Vector3(layout.Next(-40, 40) / 10f, 0.3f, layout.Next(-70, 70) / 10f), new Vector3(0.6f), texturedShapes ? "Img/ball" : null);
    for (int i = 0; i < 40; i++)
        Add(world, PrimitiveShape.Sphere, new Vector3(-1f + 0.05f * i, 0.35f, -3f + 0.18f * i), new Vector3(0.7f), null);
    for (int i = 0; i < 12; i++)
        Add(world, PrimitiveShape.Cylinder, new Vector3(layout.Next(-40, 40) / 10f, 0.5f, layout.Next(-70, 70) / 10f), new Vector3(0.6f, 1f, 0.6f), texturedShapes ? "Img/post" : null);
    return world;
}

static void Add(World world, PrimitiveShape shape, Vector3 at, Vector3 scale, string? texture)
{
    var node = world.CreateNode(shape.ToString());
    node.LocalPosition = at;
    node.LocalScale = scale;
    var r = node.AddComponent<MeshRenderer>();
    r.Mesh = Mesh.Primitive(shape);
    r.Material = new Material(new Color(0.95f, 0.9f, 0.8f), texture);
}

static void WriteTextures(string root)
{
    Directory.CreateDirectory(Path.Combine(root, "Img"));
    foreach (var (name, a, b) in new[] { ("floor", Raylib_cs.Color.Beige, Raylib_cs.Color.Brown), ("ball", Raylib_cs.Color.Gold, Raylib_cs.Color.Red), ("post", Raylib_cs.Color.SkyBlue, Raylib_cs.Color.DarkBlue) })
    {
        var image = GenImageChecked(256, 256, 32, 32, a, b);
        ExportImage(image, Path.Combine(root, "Img", name + ".png"));
        UnloadImage(image);
    }
}
