/*
 * Tracks which colliders touch from frame to frame and turns the changes into enter and exit
 * calls. Colliders join and leave through Add and Remove as they are enabled and disabled. Advance
 * builds the set of touching pairs, compares it with the previous frame's, swaps the two sets, and
 * only then calls handlers. Raycast reads the same collider list but takes no part in the contact
 * state.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>
/// Contacts on the floor at tens of bodies: each frame, after the updates, every pair with a dynamic collider
/// is tested exactly (capsules, spheres, oriented boxes), and a pair that starts touching is reported once to
/// the contact handlers on both nodes. Also answers ray casts. Allocates nothing per frame once warm.
/// </summary>
public sealed class PhysicsWorld : IFrameSystem
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _dynamic = new();
    private HashSet<long> _touching = new();
    private HashSet<long> _next = new();
    private readonly List<(Collider A, Collider B, Vector3 Point)> _entered = new();
    private readonly List<(Collider A, Collider B)> _exited = new();
    /// <summary>
    /// Maps a key back to its colliders, so an exit can be reported after one has left the lists.
    /// </summary>
    private readonly Dictionary<long, (Collider, Collider)> _pairs = new();
    private readonly List<IContactHandler> _handlers = new();
    private int _nextId;

    public static PhysicsWorld Of(World world) => world.Physics;

    public int Count => _colliders.Count;

    internal void Add(Collider c)
    {
        // A collider with no id yet cannot be listed, which spares it the linear search.
        if (c.Index >= 0 && _colliders.Contains(c)) return;
        // The id survives disabling and enabling, so a collider's pair keys stay the same.
        if (c.Index < 0) c.Index = _nextId++;
        _colliders.Add(c);
        // Dynamic is read here for list membership, so it must be set before the collider is
        // enabled.
        if (c.Dynamic) _dynamic.Add(c);
    }

    internal void Remove(Collider c)
    {
        _colliders.Remove(c);
        _dynamic.Remove(c);
    }

    public void Advance(FrameClock clock)
    {
        _next.Clear();
        _entered.Clear();
        for (int i = 0; i < _dynamic.Count; i++)
        {
            var a = _dynamic[i];
            if (!a.IsActiveAndEnabled) continue;
            var sa = a.Shape();
            for (int j = 0; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                // Colliders on the same node never form a pair.
                if (ReferenceEquals(a, b) || !b.IsActiveAndEnabled || ReferenceEquals(a.Node, b.Node)) continue;
                // A pair of two dynamic colliders is tested once, from the one with the lower id.
                if (b.Dynamic && b.Index < a.Index) continue;
                var sb = b.Shape();
                if (!Overlap.Test(sa, sb, out var point)) continue;
                long key = Key(a, b);
                _next.Add(key);
                // Only a key absent from the last frame counts as an entry; a lasting touch stays
                // silent.
                if (!_touching.Contains(key)) _entered.Add((a, b, point));
                _pairs[key] = (a, b);
            }
        }
        _exited.Clear();
        // A pair also ends when one side was disabled or removed, since it is then not tested and
        // its key is missing from the new set.
        foreach (var key in _touching)
            if (!_next.Contains(key) && _pairs.TryGetValue(key, out var pair)) _exited.Add(pair);
        foreach (var (a, b) in _exited) _pairs.Remove(Key(a, b));
        (_touching, _next) = (_next, _touching);

        // Handlers run after the test loops and the swap, so colliders they add or remove cannot
        // disturb the lists being walked, and the contact state is already settled.
        foreach (var (a, b, point) in _entered)
        {
            Notify(a, b, point);
            Notify(b, a, point);
        }
        foreach (var (a, b) in _exited)
        {
            NotifyExit(a, b);
            NotifyExit(b, a);
        }
    }

    private void Notify(Collider self, Collider other, Vector3 point)
    {
        // Checked before each side is told, because an earlier handler in this frame may have
        // destroyed either collider.
        if (self.IsDestroyed || other.IsDestroyed) return;
        _handlers.Clear();
        var components = self.Node.Components;
        // Handlers are gathered first, so one that changes the node's components does not upset
        // the loop that calls them.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IContactHandler h && components[i].IsActiveAndEnabled) _handlers.Add(h);
        foreach (var h in _handlers)
        {
            // A failing handler is logged and the remaining ones still run.
            try { h.OnContactEnter(new Contact(self, other, point)); }
            catch (Exception ex) { Log.Error($"contact handler on '{self.Node.Name}' failed: {ex}"); }
        }
    }

    private static void NotifyExit(Collider self, Collider other)
    {
        // Only self is checked: the survivor still hears the end of a touch when the other
        // collider was destroyed, so other may be a destroyed one.
        if (self.IsDestroyed) return;
        var components = self.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IContactExitHandler h || !components[i].IsActiveAndEnabled) continue;
            try { h.OnContactExit(self, other); }
            catch (Exception ex) { Log.Error($"contact handler on '{self.Node.Name}' failed: {ex}"); }
        }
    }

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/> (triggers included when asked).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = true, Func<Collider, bool>? filter = null)
    {
        hit = default;
        float best = maxDistance;
        bool found = false;
        // A unit direction makes t a world distance, comparable with maxDistance.
        var dir = Vector3.Normalize(ray.Direction);
        foreach (var c in _colliders)
        {
            if (!c.IsActiveAndEnabled || (!includeTriggers && c.IsTrigger) || (filter is not null && !filter(c))) continue;
            var s = c.Shape();
            if (!RayCasts.Hit(ray.Origin, dir, s, out float t) || t > best) continue;
            // Lowering the limit to each accepted hit leaves the nearest one at the end, whatever
            // the list order.
            best = t;
            hit = new RaycastHit(c, ray.Origin + dir * t, t);
            found = true;
        }
        return found;
    }

    private static long Key(Collider a, Collider b)
    {
        // Ordering the ids gives both orders of a pair one key: ids 5 and 2 put 2 in the high half
        // and 5 in the low half.
        int lo = Math.Min(a.Index, b.Index), hi = Math.Max(a.Index, b.Index);
        return ((long)lo << 32) | (uint)hi;
    }
}
