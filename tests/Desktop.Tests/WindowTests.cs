/*
 * Runs one end-to-end check of the desktop host: a small 3D scene is built in code, drawn for 30
 * logic frames, saved as a PNG, and then judged by its pixels. The test first checks the exit code
 * and run statistics, then decodes the picture and looks for the shapes by colour. BuildScene and
 * the colour predicates depend on each other, since the predicates are tuned to the material
 * colours set there, so a change to a colour, a position or the camera needs matching thresholds.
 * Positions are compared in image pixels, where y grows downwards.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Engine.Rendering.Camera;
using Color = Engine.Rendering.Color;
using Mesh = Engine.Rendering.Mesh;
using Material = Engine.Rendering.Material;

namespace Desktop.Tests;

/// <summary>
/// Opens a real window: needs a display (run under xvfb-run); reported as skipped without one.
/// The screenshot stays in the test output folder (shots/) for a person to look at.
/// </summary>
[Collection("window")]
public sealed class WindowTests
{
    private const int Width = 540, Height = 960;
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "shots");

    [SkippableFact]
    public void Top_down_scene_draws_with_x_to_the_right_and_z_up_the_screen()
    {
        // Skipping comes before the folder is touched, so a run without a display leaves earlier
        // screenshots in place.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: run under xvfb-run");
        // The folder is removed first, so the host has to create it and nothing stale can pass for the picture.
        if (Directory.Exists(ShotFolder)) Directory.Delete(ShotFolder, recursive: true);
        var shot = Path.Combine(ShotFolder, "scene.png");
        var log = new MemoryLogSink();
        // The log is process-wide, so the sink is taken off again in the finally block even when
        // the run throws; otherwise it would go on collecting lines from later tests.
        Log.AddSink(log);
        var host = new DesktopHost();
        int exitCode;
        using (var world = BuildScene())
        {
            try
            {
                exitCode = host.Run(world, new HostOptions { Width = Width, Height = Height, Frames = 30, ScreenshotPath = shot });
            }
            finally
            {
                Log.RemoveSink(log);
            }
        }

        Assert.Equal(0, exitCode);
        var stats = host.LastRunStats!;
        Assert.Equal(30, stats.LogicFrames);
        Assert.True(stats.DrawnFrames > 0);
        // The host has to log the same summary it exposes: an Info line must equal the statistics
        // text exactly, not merely contain it.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Info && l.Text == stats.ToString());

        Assert.True(File.Exists(shot), "no screenshot at the requested path");
        var pixels = Decode(shot);
        Assert.Equal(Width, pixels.GetLength(0));
        Assert.Equal(Height, pixels.GetLength(1));

        // Alpha is left out of the comparison. A blank window would give a single colour, while
        // shading across curved and tilted surfaces gives many, so the threshold separates a lit
        // picture from a flat one.
        int distinct = pixels.Cast<Raylib_cs.Color>().Select(c => (c.R, c.G, c.B)).Distinct().Count();
        Assert.True(distinct > 50, $"only {distinct} colours: the picture is flat");

        // The square spans 21 by 21 pixels, 441 in all, so more than 400 matches leaves room for
        // at most 40 pixels of another colour.
        int floorNearCentre = 0;
        for (int x = Width / 2 - 10; x <= Width / 2 + 10; x++)
            for (int y = Height / 2 - 10; y <= Height / 2 + 10; y++)
                if (IsFloor(pixels[x, y])) floorNearCentre++;
        Assert.True(floorNearCentre > 400, $"the floor is not at the centre (centre pixel {pixels[Width / 2, Height / 2]})");

        // With a 540 by 960 picture the centre is (270, 480). Red must lie right of x = 350 and
        // within 120 pixels of the middle row; blue above y = 400 and, as 540 / 8 is 67 in whole
        // numbers, within 67 of the middle column; green left of 190 and below 560. A mirrored or
        // swapped axis breaks at least one of these.
        var red = Centroid(pixels, IsRed);
        Assert.True(red.X > Width / 2 + 80 && Math.Abs(red.Y - Height / 2) < Height / 8, $"the red sphere at +X is at {red}");
        var blue = Centroid(pixels, IsBlue);
        Assert.True(blue.Y < Height / 2 - 80 && Math.Abs(blue.X - Width / 2) < Width / 8, $"the blue box at +Z is at {blue}");
        var green = Centroid(pixels, IsUnlitGreen);
        Assert.True(green.X < Width / 2 - 80 && green.Y > Height / 2 + 80, $"the flat green marker at -X -Z is at {green}");
        Assert.Equal(0, Count(pixels, IsPurple));
    }

    /// <summary>
    /// A floor seen from above through a camera tilted 55 degrees, one light, and a shape on each side.
    /// The purple shapes must not show: one is hidden, the other sits under an inactive node.
    /// </summary>
    private static World BuildScene()
    {
        var world = new World();
        var cameraNode = world.CreateNode("Camera");
        cameraNode.LocalRotation = Rotations.FromEuler(55f, 0f, 0f);
        // Stepping back along the view direction keeps the world origin on the camera's axis, and
        // so in the middle of the picture. The rotation has to be set first because Forward is
        // read from it.
        cameraNode.LocalPosition = -cameraNode.Forward * 20f;
        var camera = cameraNode.AddComponent<Camera>();
        camera.OrthographicSize = 7.5f;
        camera.Background = new Color(0.16f, 0.17f, 0.2f);

        var sun = world.CreateNode("Sun");
        sun.LocalRotation = Rotations.FromEuler(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>();

        Shape(world, "Floor", PrimitiveShape.Plane, Vector3.Zero, new Vector3(8f, 1f, 14f), new Color(0.96f, 0.86f, 0.55f));
        Shape(world, "Red", PrimitiveShape.Sphere, new Vector3(2.5f, 0.75f, 0f), new Vector3(1.5f), new Color(0.9f, 0.12f, 0.1f));
        Shape(world, "Blue", PrimitiveShape.Box, new Vector3(0f, 0.6f, 3.5f), new Vector3(1.2f), new Color(0.15f, 0.35f, 1f));
        var marker = Shape(world, "Marker", PrimitiveShape.Cylinder, new Vector3(-2.5f, 0.5f, -3f), Vector3.One, new Color(0f, 0.8f, 0.3f));
        // Without lighting the material colour should reach the screen unchanged: 0.8 * 255 is 204
        // and 0.3 * 255 is 76.5, the 204 and 77 that IsUnlitGreen looks for.
        marker.Material.Lit = false;

        // Both purple shapes lie within the x and z span of the visible ones, so they would be in
        // view if the renderer failed to leave them out.
        var hidden = Shape(world, "Hidden", PrimitiveShape.Sphere, new Vector3(-2f, 0.5f, 2f), Vector3.One, new Color(0.6f, 0.1f, 0.8f));
        hidden.Visible = false;
        var off = world.CreateNode("Off");
        off.SetActive(false);
        // This shape is itself left active and visible; only its parent is off, which tests that
        // being inactive passes down to children.
        Shape(world, "UnderOff", PrimitiveShape.Box, new Vector3(2f, 0.5f, -3.5f), Vector3.One, new Color(0.6f, 0.1f, 0.8f), off);
        return world;
    }

    /// <summary>
    /// Each call makes its own Material, so changing the returned renderer, as the marker does with
    /// Lit, leaves the other shapes alone.
    /// </summary>
    private static MeshRenderer Shape(World world, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Node? parent = null)
    {
        var node = world.CreateNode(name, parent);
        node.LocalPosition = position;
        node.LocalScale = scale;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(shape);
        renderer.Material = new Material(color);
        return renderer;
    }

    /// <summary>
    /// The floor colour is about (245, 219, 140) at full strength. Dimmed to three quarters it is
    /// near (184, 164, 105), which still passes: the gaps to blue are 79 and 59.
    /// </summary>
    private static bool IsFloor(Raylib_cs.Color c) => c.R > 170 && c.G > 140 && c.R - c.B > 50 && c.G - c.B > 30 && c.R >= c.G;
    /// <summary>
    /// Ratios between channels are used instead of a fixed colour, so shaded parts count too: (230,
    /// 31, 26) passes and so does half of it.
    /// </summary>
    private static bool IsRed(Raylib_cs.Color c) => c.R > 90 && c.R > 2 * c.G && c.R > 2 * c.B;
    private static bool IsBlue(Raylib_cs.Color c) => c.B > 70 && c.B > 2 * c.R && c.B > c.G + 30;
    private static bool IsUnlitGreen(Raylib_cs.Color c) => Math.Abs(c.R - 0) <= 2 && Math.Abs(c.G - 204) <= 2 && Math.Abs(c.B - 77) <= 2;
    /// <summary>
    /// The material is about (153, 26, 204). The lower bound on red keeps out the blue box, whose
    /// red is about 38, and the bound on blue keeps out the red sphere.
    /// </summary>
    private static bool IsPurple(Raylib_cs.Color c) => c.B > 60 && c.R > 50 && c.G * 2 < c.R && c.G * 2 < c.B;

    private static int Count(Raylib_cs.Color[,] pixels, Func<Raylib_cs.Color, bool> match) =>
        pixels.Cast<Raylib_cs.Color>().Count(match);

    private static Vector2 Centroid(Raylib_cs.Color[,] pixels, Func<Raylib_cs.Color, bool> match)
    {
        double sx = 0, sy = 0;
        int n = 0;
        for (int x = 0; x < pixels.GetLength(0); x++)
            for (int y = 0; y < pixels.GetLength(1); y++)
                if (match(pixels[x, y])) { sx += x; sy += y; n++; }
        // This check must precede the division: with no match n is zero and the mean would be NaN.
        // Asking for over 200 pixels also stops a few stray ones from passing as a shape.
        Assert.True(n > 200, "the shape is missing from the picture");
        return new Vector2((float)(sx / n), (float)(sy / n));
    }

    /// <summary>Reads the PNG with raylib's own decoder; no window is needed for that.</summary>
    private static Raylib_cs.Color[,] Decode(string path)
    {
        // The decoded image lives in native memory that the garbage collector does not manage,
        // hence the unload in the finally block.
        var image = LoadImage(path);
        try
        {
            var pixels = new Raylib_cs.Color[image.Width, image.Height];
            for (int x = 0; x < image.Width; x++)
                for (int y = 0; y < image.Height; y++)
                    pixels[x, y] = GetImageColor(image, x, y);
            return pixels;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
