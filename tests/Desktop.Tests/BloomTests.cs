/*
 * Checks the bloom's threshold parameters and its chain of image sizes as plain values, and its
 * picture by reading pixels back from a window. The picture tests share one scene, a grey sphere
 * on black, and draw it through a PassWindow, mostly changing one bloom setting between two draws
 * so that any difference comes from that setting. Glow is measured as the mean green level on a
 * circle just outside the sphere's edge. Tests that need a window are skipped where there is no
 * display.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Desktop.PostEffects;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using static Raylib_cs.Raylib;
using Camera = Engine.Rendering.Camera;
using Color = Engine.Rendering.Color;
using Material = Engine.Rendering.Material;
using Mesh = Engine.Rendering.Mesh;
using RlColor = Raylib_cs.Color;

namespace Desktop.Tests;

/// <summary>The bloom on the main camera: its plan and parameters headless, its picture in a window (xvfb-run).</summary>
[Collection("window")]
public sealed class BloomTests
{
    private const int Width = 540, Height = 960;

    /// <summary>Pixels per world unit: the camera shows 10 units of height.</summary>
    private const float Unit = Height / 10f;

    /// <summary>The sphere's radius on the screen.</summary>
    private const float Radius = Unit;

    /// <summary>
    /// Each row holds the threshold, whether to normalise, and the expected scale (X) and offset
    /// (Y) of a channel. Plain, the scale is 1 and the offset minus the threshold. Normalised, both
    /// are divided by 1 - threshold: 0.25 gives 1 / 0.75 = 4/3 and -0.25 / 0.75 = -1/3, so a full
    /// channel still comes out as 1.
    /// </summary>
    public static TheoryData<float, bool, Vector4> Thresholds => new()
    {
        { 0.25f, false, new Vector4(1f, -0.25f, 0f, 0f) },
        { 0.25f, true, new Vector4(4f / 3f, -1f / 3f, 0f, 0f) },
        { 0f, true, new Vector4(1f, 0f, 0f, 0f) },
        { 0.8f, false, new Vector4(1f, -0.8f, 0f, 0f) },
        // Normalising a threshold of 1 would divide by zero: nothing passes instead.
        { 1f, true, Vector4.Zero },
    };

    [Theory]
    [MemberData(nameof(Thresholds))]
    public void Threshold_parameters_scale_and_offset_each_channel(float threshold, bool normalize, Vector4 expected)
    {
        var bloom = new BloomEffect { Threshold = threshold, NormalizeThreshold = normalize };
        var actual = bloom.ThresholdParams;
        // Thirds have no exact float value, so the vectors are compared by distance.
        Assert.True(Vector4.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_fresh_bloom_has_the_documented_defaults()
    {
        var bloom = new BloomEffect();
        Assert.Equal((0.25f, false, 1f, 1f, 2), (bloom.Threshold, bloom.NormalizeThreshold, bloom.Intensity, bloom.BlurSize, bloom.BlurIterations));
    }

    /// <summary>
    /// Each expected step reads pass:width x height. The first is a quarter of the window; halving
    /// rounds down and doubling starts from the rounded size, so 135 goes to 67, 33, 66 and 132 and
    /// does not return to 135. In the 6x20 window 6 / 4 gives 1, and the next halvings would give 0
    /// but stay at 1.
    /// </summary>
    public static TheoryData<int, int, int, string> Plans => new()
    {
        // One iteration: the bright pass alone, no blur.
        { 540, 960, 1, "0:135x240" },
        { 540, 960, 0, "0:135x240" },
        { 540, 960, 2, "0:135x240 1:67x120 1:134x240" },
        // Three: halved twice, doubled twice.
        { 540, 960, 3, "0:135x240 1:67x120 1:33x60 1:66x120 1:132x240" },
        // No image is smaller than a pixel, however small the window or long the chain.
        { 6, 20, 3, "0:1x5 1:1x2 1:1x1 1:2x2 1:4x4" },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void The_chain_downsamples_to_a_quarter_then_halves_and_doubles(int width, int height, int iterations, string expected)
    {
        // One step for the first pass and two for each iteration after it: 1, 3 or 5 steps for 1,
        // 2 or 3 iterations. All elements go into the compared string, so a count that disagrees
        // with what Fill writes shows up as well.
        var steps = new BloomStep[BloomPlan.StepCount(iterations)];
        BloomPlan.Fill(width, height, iterations, steps);
        Assert.Equal(expected, string.Join(" ", steps.Select(s => $"{(int)s.Pass}:{s.Width}x{s.Height}")));
    }

    [SkippableTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_bright_sphere_spreads_light_into_dark_neighbours_that_stay_dark_without_bloom(int iterations)
    {
        Skip.If(PassWindow.NoDisplay, "no display: run under xvfb-run");
        using var world = SphereWorld(brightness: 1f);
        var bloom = world.MainCamera!.Node.AddComponent<BloomEffect>();
        bloom.BlurIterations = iterations;

        RlColor[,] with, without;
        using (var window = new PassWindow(Width, Height))
        {
            // Both draws use the same world and window, and only Enabled differs. The flag is
            // checked after each, so a bloom that never ran cannot be mistaken for a weak one.
            with = window.Draw(world);
            Assert.True(window.Pass.BloomedLastFrame);
            bloom.Enabled = false;
            without = window.Draw(world);
            Assert.False(window.Pass.BloomedLastFrame);
        }

        // Pixels that are black without bloom and lit with it: at least a band round the sphere's 600-pixel outline.
        int lit = 0, dark = 0;
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
            {
                // The sphere is grey on black, so the green channel alone tells lit from dark.
                if (without[x, y].G != 0) continue;
                dark++;
                if (with[x, y].G > 10) lit++;
            }
        // The sphere covers about 29,000 of the 518,400 pixels, so well over three quarters must
        // be black. This guards the next check, which would mean little if the plain picture were
        // wrong.
        Assert.True(dark > Width * Height * 3 / 4, $"only {dark} dark pixels without bloom");
        // The outline is 2π * 96, about 603 pixels, so 1200 asks for a glow roughly two pixels
        // wide all round.
        Assert.True(lit > 1200, $"bloom lit {lit} dark pixels");
        // The picture itself stays: the sphere is still white, the far corner still black.
        Assert.Equal(255, with[Width / 2, Height / 2].G);
        Assert.Equal(0, with[5, 5].G);
    }

    [SkippableFact]
    public void More_iterations_carry_the_light_farther()
    {
        Skip.If(PassWindow.NoDisplay, "no display: run under xvfb-run");
        var far = new Dictionary<int, double>();
        using var window = new PassWindow(Width, Height);
        foreach (int iterations in new[] { 1, 3 })
        {
            using var world = SphereWorld(brightness: 1f);
            world.MainCamera!.Node.AddComponent<BloomEffect>().BlurIterations = iterations;
            // 16 pixels beyond the edge, where the reach of the blur counts more than the
            // brightness at the rim. Each iteration count gets a fresh world, while the window is
            // shared.
            far[iterations] = Ring(window.Draw(world), Radius + 16f);
        }
        Assert.True(far[3] > far[1] + 12, $"16 pixels out: {far[1]} with one iteration, {far[3]} with three");
    }

    [SkippableTheory]
    // Below the threshold nothing glows; normalising stretches what passes, so the same sphere glows more.
    [InlineData(0.2f, 0.25f, false, false)]
    [InlineData(0.6f, 0.25f, false, true)]
    public void Only_what_passes_the_threshold_glows(float brightness, float threshold, bool normalize, bool glows)
    {
        Skip.If(PassWindow.NoDisplay, "no display: run under xvfb-run");
        using var world = SphereWorld(brightness);
        var bloom = world.MainCamera!.Node.AddComponent<BloomEffect>();
        bloom.Threshold = threshold;
        bloom.NormalizeThreshold = normalize;
        using var window = new PassWindow(Width, Height);
        double ring = Ring(window.Draw(world), Radius + 4f);
        // The second draw flips only the normalising, so the two rings compare both modes on the
        // same sphere. With 0.6 against 0.25, plain leaves 0.35 and normalised 0.35 * 4/3, about
        // 0.47.
        bloom.NormalizeThreshold = !normalize;
        double other = Ring(window.Draw(world), Radius + 4f);

        if (!glows)
        {
            // Exactly zero can be asked for: the background is black and the ring lies 4 pixels
            // outside the sphere, so only bloom could light it.
            Assert.Equal(0, ring);
            return;
        }
        Assert.True(ring > 10, $"glow {ring}");
        // Whichever of the two draws was normalised must be the brighter one.
        Assert.True(normalize ? ring > other : other > ring, $"glow {ring} normalised {normalize}, {other} the other way");
    }

    [SkippableFact]
    public void A_bloom_without_intensity_leaves_the_picture_exactly_as_drawn()
    {
        Skip.If(PassWindow.NoDisplay, "no display: run under xvfb-run");
        using var world = SphereWorld(brightness: 1f);
        // Something off-centre and lit, so a flipped or shifted copy could not pass for the original.
        var box = world.CreateNode("Box");
        box.LocalPosition = new Vector3(1.5f, 0.5f, 3f);
        box.AddComponent<MeshRenderer>().Material = new Material(new Color(0.2f, 0.6f, 0.9f));
        var bloom = world.MainCamera!.Node.AddComponent<BloomEffect>();
        bloom.Intensity = 0f;

        using var window = new PassWindow(Width, Height);
        var processed = window.Draw(world);
        bloom.Enabled = false;
        var plain = window.Draw(world);

        // No tolerance: with zero intensity the frame still goes through the effect, and a single
        // pixel off by one level fails the test.
        int differ = 0;
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                if (!processed[x, y].Equals(plain[x, y])) differ++;
        Assert.Equal(0, differ);
    }

    [SkippableFact]
    public void Images_are_kept_across_frames_and_follow_a_new_window_size()
    {
        Skip.If(PassWindow.NoDisplay, "no display: run under xvfb-run");
        using var world = SphereWorld(brightness: 1f);
        var bloom = world.MainCamera!.Node.AddComponent<BloomEffect>();
        bloom.BlurIterations = 3;
        using var window = new PassWindow(Width, Height);
        var images = window.Pass.BloomImages!;

        window.Run(world, frames: 3);
        // Created is a running total and Count is what is held now. The first frames may make
        // images; after them, 20 more must make none.
        int created = images.Created, held = images.Count;
        window.Run(world, frames: 20);
        Assert.Equal(created, images.Created);
        Assert.Equal(held, images.Count);

        // Resizes the open raylib window, so it has to come while the PassWindow is alive. Several
        // frames then run before the pixels are read.
        SetWindowSize(400, 600);
        var pixels = window.Draw(world, frames: 5);
        Assert.Equal(400, pixels.GetLength(0));
        Assert.True(images.Created > created, "nothing was made for the new size");
        // The old sizes are gone: as many images as one frame needs, none left over.
        Assert.Equal(held, images.Count);

        // Switching the bloom off must also release its images, not just stop using them.
        bloom.Enabled = false;
        window.Run(world, frames: 2);
        Assert.Equal(0, images.Count);
    }

    [SkippableFact]
    public void The_window_host_shows_the_bloom_in_its_screenshot()
    {
        Skip.If(PassWindow.NoDisplay, "no display: run under xvfb-run");
        var shot = Path.Combine(AppContext.BaseDirectory, "shots", "bloom.png");
        using var world = SphereWorld(brightness: 1f);
        world.MainCamera!.Node.AddComponent<BloomEffect>();
        var host = new DesktopHost();
        PassWindow.SettleDisplay();
        // The host runs for five frames and must return 0; the glow is then read from the saved
        // file, with the bloom at its default settings.
        Assert.Equal(0, host.Run(world, new HostOptions { Width = Width, Height = Height, Frames = 5, ScreenshotPath = shot }));

        var image = LoadImage(shot);
        try
        {
            var centre = new Vector2(Width / 2f, Height / 2f);
            var justOutside = GetImageColor(image, (int)(centre.X + Radius + 4f), (int)centre.Y);
            Assert.True(justOutside.G > 25, $"no glow beside the sphere: {justOutside}");
        }
        finally
        {
            // The image lives in raylib's unmanaged memory, so it is freed even when the assertion
            // throws.
            UnloadImage(image);
        }
    }

    /// <summary>An unlit grey sphere of diameter 2 at the centre of a black screen, seen from straight above.</summary>
    private static World SphereWorld(float brightness)
    {
        var world = new World();
        var cameraNode = world.CreateNode("Camera");
        // Turned 90 degrees about X, the camera looks straight down from 20 units up, which puts
        // the sphere at the centre of the picture.
        cameraNode.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        cameraNode.LocalPosition = new Vector3(0f, 20f, 0f);
        var camera = cameraNode.AddComponent<Camera>();
        // Half the height of the view: 10 units fill 960 pixels, which is where Unit's 96 comes
        // from. Changing this without Unit would move the rings off the sphere's edge.
        camera.OrthographicSize = 5f;
        camera.Background = Color.Black;
        var sphere = world.CreateNode("Sphere");
        sphere.LocalScale = new Vector3(2f);
        var renderer = sphere.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Sphere);
        // Unlit, so the sphere's level on the screen comes from the given brightness and not from
        // lights or shading.
        renderer.Material = new Material(new Color(brightness, brightness, brightness)) { Lit = false };
        return world;
    }

    /// <summary>Mean green level of the pixels on a circle round the screen's centre.</summary>
    private static double Ring(RlColor[,] pixels, float radius)
    {
        int w = pixels.GetLength(0), h = pixels.GetLength(1);
        double sum = 0;
        const int Samples = 64;
        for (int i = 0; i < Samples; i++)
        {
            float a = 2f * MathF.PI * i / Samples;
            // The circle must fit in the picture or the index runs out of range; the largest
            // radius used is 112, against half a width of 270. Sample 16 of 64 is a quarter turn,
            // straight along the Y axis from the centre.
            sum += pixels[(int)(w / 2f + radius * MathF.Cos(a)), (int)(h / 2f + radius * MathF.Sin(a))].G;
        }
        return sum / Samples;
    }
}
