using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Engine.Rendering.Camera;

namespace Engine.Desktop;

/// <summary>
/// The 3-D pass: clears to the main camera's background and draws every visible mesh renderer through that
/// camera with the lit shader. It reads the scene and never changes it. The lists it gathers into are kept
/// between frames, so a steady scene draws without allocating.
/// </summary>
internal sealed class ScenePass : IDisposable
{
    /// <summary>Where light comes from when the scene has none: above, a little left and behind the viewer.</summary>
    private static readonly Vector3 FallbackLightTravel = Vector3.Normalize(new Vector3(0.4f, -1f, 0.5f));
    private static readonly Engine.Rendering.Color NoCameraBackground = new(0.12f, 0.12f, 0.14f);

    private readonly LitShader _shader;
    private readonly PrimitiveMeshes _meshes;
    private readonly List<MeshRenderer> _renderers = new();
    private DirectionalLight? _light;

    /// <summary>Compiles the shader and uploads the primitives; needs the window's GL context.</summary>
    public ScenePass()
    {
        _shader = new LitShader();
        try
        {
            _meshes = new PrimitiveMeshes(_shader);
        }
        catch
        {
            _shader.Dispose();
            throw;
        }
    }

    /// <summary>Renderers drawn in the last frame (for diagnostics).</summary>
    public int DrawnLastFrame { get; private set; }

    public void Draw(World world)
    {
        var camera = world.MainCamera;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            ClearBackground(RenderSpace.Color(NoCameraBackground));
            DrawnLastFrame = 0;
            return;
        }
        ClearBackground(RenderSpace.Color(camera.Background));
        Gather(world);

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        var view = ToRaylibCamera(camera);
        BeginMode3D(view);
        SetLight(camera);
        var material = _meshes.Material;
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            _shader.SetSurface(r.Material.Color, r.Material.Lit);
            DrawMesh(_meshes[r.Mesh.Shape], material, RenderSpace.ModelMatrix(r.Node.WorldMatrix));
        }
        EndMode3D();
        DrawnLastFrame = _renderers.Count;
        // Nothing may keep scene objects alive through the pass between frames.
        _renderers.Clear();
        _light = null;
    }

    /// <summary>Unloads the meshes and the shader; must run before CloseWindow.</summary>
    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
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

    private void SetLight(Camera camera)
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
        _shader.SetFrame(RenderSpace.Flip(-travel), RenderSpace.Flip(toViewer), colour, Math.Clamp(ambient, 0f, 1f));
    }

    private void Gather(World world)
    {
        _renderers.Clear();
        _light = null;
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Gather(roots[i]);
    }

    /// <summary>Walks active nodes only: an inactive node hides everything below it.</summary>
    private void Gather(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is MeshRenderer { Visible: true } renderer) _renderers.Add(renderer);
            else if (_light is null && c is DirectionalLight light) _light = light;
        }
        for (int i = 0; i < node.ChildCount; i++) Gather(node.GetChild(i));
    }
}
