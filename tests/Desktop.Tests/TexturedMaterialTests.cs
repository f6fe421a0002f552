using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using static Raylib_cs.Raylib;
using Camera = Engine.Rendering.Camera;
using Color = Engine.Rendering.Color;
using Material = Engine.Rendering.Material;
using Mesh = Engine.Rendering.Mesh;
using RlColor = Raylib_cs.Color;

namespace Desktop.Tests;

/// <summary>Textured materials in the 3-D pass, seen from straight above. Needs a display (xvfb-run); skipped without one.</summary>
[Collection("window")]
public sealed class TexturedMaterialTests : IDisposable
{
    private const int Width = 540, Height = 960;

    /// <summary>Pixels per world unit: the camera shows 10 units of height.</summary>
    private const float Unit = Height / 10f;

    private static readonly RlColor Red = new(230, 20, 20, 255);
    private static readonly RlColor Green = new(20, 200, 40, 255);
    private static readonly RlColor Blue = new(30, 40, 220, 255);
    private static readonly RlColor Yellow = new(240, 220, 20, 255);

    private readonly string _assets = Path.Combine(Path.GetTempPath(), "scene-textures-" + Guid.NewGuid().ToString("N"));

    public TexturedMaterialTests()
    {
        var folder = Path.Combine(_assets, "Prop", "Img");
        Directory.CreateDirectory(folder);
        WriteQuadrants(Path.Combine(folder, "quads.png"));
        // A second file: each file is uploaded once, however many materials show it.
        File.Copy(Path.Combine(folder, "quads.png"), Path.Combine(folder, "quads_copy.png"));
    }

    public void Dispose()
    {
        if (Directory.Exists(_assets)) Directory.Delete(_assets, recursive: true);
    }

    [SkippableFact]
    public void A_textured_plane_shows_its_picture_upright_times_the_material_colour()
    {
        Skip.If(PassWindow.NoDisplay, "no display: run under xvfb-run");
        using var world = TopDownWorld();
        // Left: the picture as it is. Right: the same picture with the green and blue channels halved.
        Plane(world, new Vector3(-1.4f, 0f, 0f), Color.White, "Prop/Img/quads");
        Plane(world, new Vector3(1.4f, 0f, 0f), new Color(1f, 0.5f, 0.5f), "Prop/Img/quads");

        RlColor[,] pixels;
        using (var window = new PassWindow(Width, Height)) pixels = window.Draw(world);

        // Each plane is 2.5 units wide; its quadrants' centres lie 0.625 units off its own centre.
        var quadrants = new (float X, float Z, RlColor Color)[]
        {
            (-0.625f, 0.625f, Red), (0.625f, 0.625f, Green), (-0.625f, -0.625f, Blue), (0.625f, -0.625f, Yellow),
        };
        foreach (var (x, z, color) in quadrants)
        {
            AssertColor(color, At(pixels, -1.4f + x, z), $"plain plane at ({x}, {z})");
            var tinted = new RlColor(color.R, (byte)Math.Round(color.G * 0.5), (byte)Math.Round(color.B * 0.5), (byte)255);
            AssertColor(tinted, At(pixels, 1.4f + x, z), $"tinted plane at ({x}, {z})");
        }
    }

    [SkippableFact]
    public void A_missing_texture_is_reported_once_and_its_mesh_drawn_in_its_colour()
    {
        Skip.If(PassWindow.NoDisplay, "no display: run under xvfb-run");
        using var world = TopDownWorld();
        Plane(world, Vector3.Zero, new Color(0.9f, 0.1f, 0.8f), "Prop/Img/not_there");
        var log = new MemoryLogSink();
        Log.AddSink(log);
        RlColor[,] pixels;
        try
        {
            using var window = new PassWindow(Width, Height);
            pixels = window.Draw(world, frames: 20);
        }
        finally
        {
            Log.RemoveSink(log);
        }

        AssertColor(new RlColor(230, 26, 204, 255), At(pixels, 0f, 0f), "the plane without its texture");
        Assert.Single(log.Lines, l => l.Text.Contains("Prop/Img/not_there"));
    }

    [SkippableFact]
    public void Textures_are_uploaded_once_per_file_and_steady_frames_allocate_nothing()
    {
        Skip.If(PassWindow.NoDisplay, "no display: run under xvfb-run");
        using var world = TopDownWorld();
        var camera = world.MainCamera!;
        camera.Node.AddComponent<BloomEffect>();
        // Textured and plain shapes interleaved: two files shown by sixteen shapes, and a missing texture.
        string?[] textures = { "Prop/Img/quads", null, "Prop/Img/quads_copy", "Prop/Img/not_there", null };
        for (int i = 0; i < 40; i++)
        {
            var node = world.CreateNode("Shape" + i);
            node.LocalPosition = new Vector3(-2.5f + (i % 8) * 0.7f, 0.3f, -4f + (i / 8) * 1.6f);
            node.LocalScale = new Vector3(0.5f);
            var r = node.AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Primitive(i % 2 == 0 ? PrimitiveShape.Sphere : PrimitiveShape.Box);
            r.Material = new Material(new Color(0.8f, 0.8f, 0.8f), textures[i % textures.Length]);
        }

        using var window = new PassWindow(Width, Height);
        window.Run(world, frames: 5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        window.Run(world, frames: 30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, window.Pass.Textures.Uploaded);
        Assert.Equal(40, window.Pass.DrawnLastFrame);
        Assert.True(window.Pass.BloomedLastFrame);
        Assert.Equal(0, allocated);
    }

    /// <summary>A camera straight above the origin, looking down with +Z up the screen, 10 units high.</summary>
    private World TopDownWorld()
    {
        var world = new World { Assets = new AssetStore(_assets) };
        var cameraNode = world.CreateNode("Camera");
        cameraNode.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        cameraNode.LocalPosition = new Vector3(0f, 20f, 0f);
        var camera = cameraNode.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.Background = Color.Black;
        return world;
    }

    /// <summary>An unlit plane 2.5 units square, so the picture's own colours reach the screen.</summary>
    private static MeshRenderer Plane(World world, Vector3 position, Color color, string texture)
    {
        var node = world.CreateNode("Plane");
        node.LocalPosition = position;
        node.LocalScale = new Vector3(2.5f, 1f, 2.5f);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Plane);
        renderer.Material = new Material(color, texture) { Lit = false };
        return renderer;
    }

    /// <summary>The screen pixel over a floor point (x right, z up the screen).</summary>
    private static RlColor At(RlColor[,] pixels, float x, float z) =>
        pixels[(int)MathF.Round(Width / 2f + x * Unit), (int)MathF.Round(Height / 2f - z * Unit)];

    private static void AssertColor(RlColor expected, RlColor actual, string what) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= 3 && Math.Abs(expected.G - actual.G) <= 3 && Math.Abs(expected.B - actual.B) <= 3,
            $"{what}: expected ({expected.R}, {expected.G}, {expected.B}), got ({actual.R}, {actual.G}, {actual.B})");

    /// <summary>A 64 x 64 picture: red top left, green top right, blue bottom left, yellow bottom right.</summary>
    private static void WriteQuadrants(string file)
    {
        var image = GenImageColor(64, 64, Red);
        try
        {
            ImageDrawRectangle(ref image, 32, 0, 32, 32, Green);
            ImageDrawRectangle(ref image, 0, 32, 32, 32, Blue);
            ImageDrawRectangle(ref image, 32, 32, 32, 32, Yellow);
            if (!ExportImage(image, file)) throw new IOException($"could not write {file}");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
