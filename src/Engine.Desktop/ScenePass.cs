using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Desktop.PostEffects;
using Engine.Rendering;
using Engine.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Engine.Rendering.Camera;

namespace Engine.Desktop;

/// <summary>
/// The 3-D pass: clears to the main camera's background and draws every visible mesh renderer through that
/// camera with the lit shader, textured materials with their texture. When the camera's node carries an enabled
/// bloom, the pass draws into a picture of its own and puts it on the screen with the bloom before it returns,
/// so the host needs to know nothing of it. It reads the scene and never changes it. The lists it gathers into
/// are kept between frames, so a steady scene draws without allocating.
/// </summary>
internal sealed class ScenePass : IDisposable
{
    /// <summary>Where light comes from when the scene has none: above, a little left and behind the viewer.</summary>
    private static readonly Vector3 FallbackLightTravel = Vector3.Normalize(new Vector3(0.4f, -1f, 0.5f));
    private static readonly Engine.Rendering.Color NoCameraBackground = new(0.12f, 0.12f, 0.14f);

    /// <summary>
    /// Untextured draws first, then textured ones grouped by texture, each group in scene order: the texture
    /// changes as few times as there are textures, and equal keys keep their order from frame to frame.
    /// </summary>
    private static readonly Comparison<DrawItem> ByTexture = static (a, b) =>
        a.Texture.Id != b.Texture.Id ? a.Texture.Id.CompareTo(b.Texture.Id) : a.Order.CompareTo(b.Order);

    private readonly SceneTextures _textures;
    /// <summary>A decoder of the pass's own when none is shared with it (a pass on its own, in tests).</summary>
    private readonly BackgroundDecoder? _ownDecoder;
    private GpuParts? _gpu;
    private readonly List<DrawItem> _draws = new();
    private DirectionalLight? _light;
    private bool _anyTextured;

    /// <summary>
    /// The pass; its shaders and primitives are made by <see cref="Ready"/> or by the first frame with a camera (a
    /// window's first frame, the loading screen, has none, and comes sooner without them).
    /// </summary>
    public ScenePass(BackgroundDecoder? decoder = null)
    {
        if (decoder is null) decoder = _ownDecoder = new BackgroundDecoder();
        _textures = new SceneTextures(decoder);
    }

    /// <summary>
    /// Compiles the shaders and uploads the primitives unless done; needs the window's GL context. Throws
    /// InvalidOperationException when the shaders cannot be had here.
    /// </summary>
    public void Ready() => _gpu ??= GpuParts.Create();

    /// <summary>Renderers drawn in the last frame (for diagnostics).</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>Whether the last frame went through the bloom.</summary>
    public bool BloomedLastFrame { get; private set; }

    /// <summary>The bloom's images (for tests), null when bloom cannot run here.</summary>
    internal RenderTargetPool? BloomImages
    {
        get
        {
            Ready();
            return _gpu!.Bloom?.Pool;
        }
    }

    /// <summary>The texture cache (for tests).</summary>
    internal SceneTextures Textures => _textures;

    public void Draw(World world)
    {
        var camera = world.MainCamera;
        BloomedLastFrame = false;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            ClearBackground(RenderSpace.Color(NoCameraBackground));
            DrawnLastFrame = 0;
            _gpu?.Bloom?.EndFrame();
            return;
        }
        if (_gpu is null && NothingToDraw(world, camera))
        {
            // A camera over an empty scene (the loading screen's) needs no shaders yet: they are made when first used.
            ClearBackground(RenderSpace.Color(camera.Background));
            DrawnLastFrame = 0;
            return;
        }
        Ready();
        var gpu = _gpu!;
        var effect = gpu.Bloom is null ? null : ActiveBloom(camera.Node);
        if (effect is not null && gpu.Bloom!.Begin())
        {
            DrawScene(world, camera, gpu);
            gpu.Bloom.End(effect);
            BloomedLastFrame = true;
        }
        else
        {
            DrawScene(world, camera, gpu);
        }
        gpu.Bloom?.EndFrame();
    }

    /// <summary>Unloads textures, the bloom's images, the meshes and the shaders; must run before CloseWindow.</summary>
    public void Dispose()
    {
        _textures.Dispose();
        _ownDecoder?.Dispose();
        _gpu?.Dispose();
        _gpu = null;
    }

    internal static Camera3D ToRaylibCamera(Camera camera)
    {
        var node = camera.Node;
        var position = node.Position;
        return new Camera3D(
            RenderSpace.Flip(position),
            RenderSpace.Flip(position + node.Forward),
            RenderSpace.Flip(node.Up),
            // raylib's orthographic "fovy" is the full height of the view; the camera keeps half of it.
            camera.Orthographic ? 2f * camera.OrthographicSize : camera.FieldOfView,
            camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
    }

    /// <summary>Whether the camera shows nothing but its background: no renderer to draw and no bloom to run.</summary>
    private bool NothingToDraw(World world, Camera camera)
    {
        if (ActiveBloom(camera.Node) is not null) return false;
        Gather(world);
        bool empty = _draws.Count == 0;
        _draws.Clear();
        _light = null;
        return empty;
    }

    /// <summary>The first enabled bloom on the camera's node (the camera is active, so its node is).</summary>
    private static BloomEffect? ActiveBloom(Node cameraNode)
    {
        var components = cameraNode.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is BloomEffect { Enabled: true, IsDestroyed: false } bloom) return bloom;
        return null;
    }

    private void DrawScene(World world, Camera camera, GpuParts gpu)
    {
        ClearBackground(RenderSpace.Color(camera.Background));
        Gather(world);
        if (_anyTextured) CollectionsMarshal.AsSpan(_draws).Sort(ByTexture);

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(ToRaylibCamera(camera));
        SetLight(camera, gpu);
        var viewProjection = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        LitShader? running = null;
        for (int i = 0; i < _draws.Count; i++)
        {
            var item = _draws[i];
            var shader = item.Texture.Id == 0 ? gpu.Plain : gpu.Textured;
            if (shader != running)
            {
                running?.End();
                shader.Begin(viewProjection);
                running = shader;
            }
            if (item.Texture.Id != 0) shader.SetTexture(item.Texture);
            var r = item.Renderer;
            shader.Draw(gpu.Meshes[r.Mesh.Shape], RenderSpace.ModelMatrix(r.Node.WorldMatrix), r.Material.Color, r.Material.Lit);
        }
        running?.End();
        EndMode3D();
        DrawnLastFrame = _draws.Count;
        // Nothing may keep scene objects alive through the pass between frames.
        _draws.Clear();
        _light = null;
    }

    private void SetLight(Camera camera, GpuParts gpu)
    {
        Vector3 travel = FallbackLightTravel, colour = Vector3.One;
        float ambient = 0.45f;
        if (_light is { } light)
        {
            travel = Vector3.Normalize(light.Node.Forward);
            colour = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            ambient = light.Ambient;
        }
        var toViewer = -Vector3.Normalize(camera.Node.Forward);
        var toLight = RenderSpace.Flip(-travel);
        var viewer = RenderSpace.Flip(toViewer);
        ambient = Math.Clamp(ambient, 0f, 1f);
        gpu.Plain.SetFrame(toLight, viewer, colour, ambient);
        if (_anyTextured) gpu.Textured.SetFrame(toLight, viewer, colour, ambient);
    }

    private void Gather(World world)
    {
        _draws.Clear();
        _light = null;
        _anyTextured = false;
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Gather(world, roots[i]);
    }

    /// <summary>Walks active nodes only: an inactive node hides everything below it.</summary>
    private void Gather(World world, Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is MeshRenderer { Visible: true } renderer)
            {
                Texture2D texture = default;
                var path = renderer.Material.MainTexture;
                if (!string.IsNullOrEmpty(path) && _textures.TryGet(world.Assets, path, out texture)) _anyTextured = true;
                _draws.Add(new DrawItem(renderer, texture, _draws.Count));
            }
            else if (_light is null && c is DirectionalLight light) _light = light;
        }
        for (int i = 0; i < node.ChildCount; i++) Gather(world, node.GetChild(i));
    }

    /// <summary>What the pass keeps on the GPU: the lit shaders, the primitive meshes and the bloom when it can run here.</summary>
    private sealed class GpuParts(LitShader plain, LitShader textured, PrimitiveMeshes meshes, BloomPass? bloom) : IDisposable
    {
        public LitShader Plain { get; } = plain;
        public LitShader Textured { get; } = textured;
        public PrimitiveMeshes Meshes { get; } = meshes;
        public BloomPass? Bloom { get; } = bloom;

        public static GpuParts Create()
        {
            var made = new List<IDisposable>();
            try
            {
                var plain = new LitShader(textured: false);
                made.Add(plain);
                var textured = new LitShader(textured: true);
                made.Add(textured);
                var meshes = new PrimitiveMeshes();
                // Without bloom the scene still draws: the effect is then skipped, as it is headless.
                return new GpuParts(plain, textured, meshes, BloomPass.TryCreate());
            }
            catch
            {
                foreach (var d in made) d.Dispose();
                throw;
            }
        }

        public void Dispose()
        {
            Bloom?.Dispose();
            Meshes.Dispose();
            Textured.Dispose();
            Plain.Dispose();
        }
    }

    /// <summary>One renderer to draw, its texture (Id 0: none) and its place in scene order.</summary>
    private readonly record struct DrawItem(MeshRenderer Renderer, Texture2D Texture, int Order);
}
