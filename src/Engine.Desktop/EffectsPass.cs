/*
 * Gathers the line, trail and particle components under the active roots afresh on each Draw, then
 * paints them in that order, so particles land over trails and trails over lines. Screen turns
 * world positions into pixels, while widths and sizes go through one pixels-per-unit factor worked
 * out per call. The three lists are scratch space, reused between calls and refilled from empty.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// Lines, trails and particles, drawn over the 3-D pass and under the interface. They are thin or small, so
/// they are drawn flat on the screen at their projected places (orthographic: sizes scale with the view),
/// which costs a fraction of lit geometry. Reads the scene and never changes it.
/// </summary>
internal sealed class EffectsPass
{
    private readonly List<LineRenderer> _lines = new();
    private readonly List<Trail> _trails = new();
    private readonly List<ParticleEmitter> _emitters = new();

    public void Draw(World world)
    {
        var camera = world.MainCamera;
        if (camera is null || !camera.IsActiveAndEnabled) return;
        // Emptied once, ahead of the loop, since the finds of all active roots gather in the same
        // lists.
        _lines.Clear();
        _trails.Clear();
        _emitters.Clear();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveInHierarchy) continue;
            root.GetComponentsInChildren(_lines);
            root.GetComponentsInChildren(_trails);
            root.GetComponentsInChildren(_emitters);
        }
        if (_lines.Count + _trails.Count + _emitters.Count == 0) return;
        // Pixels per world unit. An orthographic size of 5 on a 1080-pixel-high screen gives 1080
        // / 10 = 108; a perspective camera gets a tenth of the height whatever the distance.
        float unit = camera.Orthographic ? world.ScreenHeight / (2f * camera.OrthographicSize) : world.ScreenHeight / 10f;

        foreach (var line in _lines)
        {
            if (!line.Enabled || line.PositionCount < 2) continue;
            var color = RenderSpace.Color(line.Color);
            float thick = MathF.Max(1f, line.Width * unit);
            for (int p = 1; p < line.PositionCount; p++)
                DrawLineEx(Screen(camera, line.WorldPoint(p - 1)), Screen(camera, line.WorldPoint(p)), thick, color);
        }

        foreach (var trail in _trails)
        {
            if (!trail.Enabled || trail.Count < 2) continue;
            for (int p = 1; p < trail.Count; p++)
            {
                var (a, _) = trail.Get(p - 1);
                var (b, life) = trail.Get(p);
                var c = trail.Color;
                // Life, taken from the segment's second point, scales both opacity and width:
                // alpha 0.8 at life 0.5 draws at 0.4, but never thinner than one pixel.
                var color = RenderSpace.Color(c with { A = c.A * life });
                DrawLineEx(Screen(camera, a), Screen(camera, b), MathF.Max(1f, trail.Width * unit * life), color);
            }
        }

        foreach (var emitter in _emitters)
        {
            if (!emitter.Enabled) continue;
            var particles = emitter.Particles;
            for (int p = 0; p < particles.Length; p++)
            {
                var (c, size) = emitter.Look(particles[p]);
                // Particles this faint are skipped before the cost of projecting and drawing them.
                if (c.A <= 0.01f) continue;
                DrawCircleV(Screen(camera, particles[p].Position), MathF.Max(1f, size * unit), RenderSpace.Color(c));
            }
        }
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
