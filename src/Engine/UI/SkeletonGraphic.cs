using System.Numerics;
using System.Text.Json;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A skeletal animation on the interface: the bones are named nodes below this one (each drawing its own
/// image), and each animation moves, turns and scales them from the pose they had when the data was read.
/// The data is a text resource (<see cref="SkeletonData"/>):
/// <c>{"animations": {"name": {"duration": s, "bones": {"bone": [{"time": t, "x": .., "y": .., "rotate": deg,
/// "scaleX": .., "scaleY": ..}, ...]}}}}</c>, keys linear in between. Runs on scaled time.
/// </summary>
public sealed class SkeletonGraphic : Component
{
    private readonly Dictionary<string, SkeletonAnimation> _animations = new(StringComparer.Ordinal);
    private bool _loaded;

    /// <summary>The resource path of the animation data.</summary>
    public string? SkeletonData { get; set; }

    /// <summary>The tracks playing and the completion listeners.</summary>
    public SkeletonState AnimationState { get; }

    public SkeletonGraphic() => AnimationState = new SkeletonState(this);

    /// <summary>Whether the data names this animation.</summary>
    public bool HasAnimation(string name)
    {
        EnsureLoaded();
        return _animations.ContainsKey(name);
    }

    internal SkeletonAnimation? FindAnimation(string name)
    {
        EnsureLoaded();
        return _animations.GetValueOrDefault(name);
    }

    /// <summary>Advances every track and poses the bones; listeners run here and may start other animations.</summary>
    protected override void OnUpdate() => AnimationState.Advance(World.Clock.DeltaTime);

    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        if (string.IsNullOrEmpty(SkeletonData)) return;
        var text = World.Assets.Load<TextAsset>(SkeletonData)?.Text;
        if (string.IsNullOrEmpty(text))
        {
            Log.Warn("skeleton data missing: " + SkeletonData);
            return;
        }
        try
        {
            Read(text);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            Log.Warn("skeleton data " + SkeletonData + " does not read: " + ex.Message);
        }
    }

    private void Read(string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (!doc.RootElement.TryGetProperty("animations", out var animations)) return;
        foreach (var anim in animations.EnumerateObject())
        {
            float duration = anim.Value.GetProperty("duration").GetSingle();
            var timelines = new List<BoneTimeline>();
            if (anim.Value.TryGetProperty("bones", out var bones))
                foreach (var bone in bones.EnumerateObject())
                {
                    var node = Node.Find(bone.Name);
                    if (node is null)
                    {
                        Log.Warn($"skeleton {SkeletonData}: no bone named {bone.Name}");
                        continue;
                    }
                    var keys = bone.Value.EnumerateArray().Select(ReadKey).OrderBy(k => k.Time).ToArray();
                    if (keys.Length > 0) timelines.Add(new BoneTimeline(node, node.LocalPosition, node.LocalEulerAngles.Z, node.LocalScale, keys));
                }
            _animations[anim.Name] = new SkeletonAnimation(anim.Name, MathF.Max(duration, 0.0001f), timelines.ToArray());
        }
    }

    private static BoneKey ReadKey(JsonElement e)
    {
        float F(string name, float fallback) => e.TryGetProperty(name, out var v) ? v.GetSingle() : fallback;
        return new BoneKey(F("time", 0f), F("x", 0f), F("y", 0f), F("rotate", 0f), F("scaleX", 1f), F("scaleY", 1f));
    }
}

/// <summary>One key of a bone: offsets from the bone's rest pose (position, turn in degrees) and scale factors.</summary>
public readonly record struct BoneKey(float Time, float X, float Y, float Rotate, float ScaleX, float ScaleY);

internal sealed record BoneTimeline(Node Bone, Vector3 RestPosition, float RestAngle, Vector3 RestScale, BoneKey[] Keys)
{
    public void Apply(float t)
    {
        if (Bone.IsDestroyed) return;
        var k = Sample(t);
        Bone.LocalPosition = RestPosition + new Vector3(k.X, k.Y, 0f);
        var euler = Bone.LocalEulerAngles;
        Bone.LocalEulerAngles = new Vector3(euler.X, euler.Y, RestAngle + k.Rotate);
        Bone.LocalScale = new Vector3(RestScale.X * k.ScaleX, RestScale.Y * k.ScaleY, RestScale.Z);
    }

    private BoneKey Sample(float t)
    {
        if (t <= Keys[0].Time) return Keys[0];
        for (int i = 1; i < Keys.Length; i++)
        {
            if (t > Keys[i].Time) continue;
            var a = Keys[i - 1];
            var b = Keys[i];
            float f = b.Time <= a.Time ? 1f : (t - a.Time) / (b.Time - a.Time);
            return new BoneKey(t, a.X + (b.X - a.X) * f, a.Y + (b.Y - a.Y) * f, a.Rotate + (b.Rotate - a.Rotate) * f,
                a.ScaleX + (b.ScaleX - a.ScaleX) * f, a.ScaleY + (b.ScaleY - a.ScaleY) * f);
        }
        return Keys[^1];
    }
}

internal sealed record SkeletonAnimation(string Name, float Duration, BoneTimeline[] Timelines)
{
    public void Apply(float t)
    {
        foreach (var timeline in Timelines) timeline.Apply(t);
    }
}

/// <summary>An animation set on a track: its time and how many of its iterations have completed.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, SkeletonAnimation animation, bool loop)
    {
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
    }

    internal SkeletonAnimation Animation { get; }
    public int TrackIndex { get; }
    public string AnimationName => Animation.Name;
    public bool Loop { get; }
    public float Duration => Animation.Duration;
    public float TrackTime { get; internal set; }
    public int CompletedLoops { get; internal set; }
}

/// <summary>
/// The tracks of a skeleton. <see cref="Complete"/> is raised each time an animation finishes an iteration
/// (a looping one goes on; a single one holds its last pose).
/// </summary>
public sealed class SkeletonState
{
    private readonly SkeletonGraphic _owner;
    private readonly List<TrackEntry?> _tracks = new();

    internal SkeletonState(SkeletonGraphic owner) => _owner = owner;

    public event Action<TrackEntry>? Complete;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Starts an animation from its beginning on a track, replacing what played there; null (logged) for an unknown name.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track));
        var animation = _owner.FindAnimation(name);
        if (animation is null)
        {
            Log.Warn($"skeleton {_owner.SkeletonData}: no animation named {name}");
            return null;
        }
        while (_tracks.Count <= track) _tracks.Add(null);
        var entry = new TrackEntry(track, animation, loop);
        _tracks[track] = entry;
        animation.Apply(0f);
        return entry;
    }

    internal void Advance(float dt)
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is null) continue;
            bool finished = !entry.Loop && entry.CompletedLoops > 0;
            if (finished) continue;
            entry.TrackTime += dt;
            float d = entry.Duration;
            bool completed = entry.TrackTime >= d * (entry.CompletedLoops + 1);
            float t = entry.Loop ? entry.TrackTime % d : MathF.Min(entry.TrackTime, d);
            if (completed && !entry.Loop) t = d;
            entry.Animation.Apply(t);
            if (!completed) continue;
            entry.CompletedLoops = entry.Loop ? (int)(entry.TrackTime / d) : 1;
            Complete?.Invoke(entry);
        }
    }
}
