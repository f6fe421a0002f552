using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>One key of a clip: at a time, the node's local position, Euler angles and scale.</summary>
public readonly record struct Keyframe(float Time, Vector3 Position, Vector3 Euler, Vector3 Scale);

/// <summary>A named run of keys, played once or looping.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, bool loop, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a clip needs at least one key", nameof(keys));
        Name = name;
        Loop = loop;
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public string Name { get; }
    public bool Loop { get; }
    public IReadOnlyList<Keyframe> Keys { get; }
    public float Length => Keys[^1].Time;
}

/// <summary>
/// Plays keyframe clips on its node (the heartbeat of a button, the guide hand's tap): linear between keys,
/// on real time so it runs while play is paused. Clips are given by code or by a template (as "Clips").
/// </summary>
public sealed class KeyframeAnimator : Component
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private AnimationClip? _current;
    private float _time;

    /// <summary>The clip to play when the component starts, if any.</summary>
    public string? PlayOnStart { get; set; }

    public string? Current => _current?.Name;
    public bool IsPlaying { get; private set; }

    public void Add(AnimationClip clip) => _clips[clip.Name] = clip;

    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip)) return false;
        _current = clip;
        _time = 0f;
        IsPlaying = true;
        Apply(0f);
        return true;
    }

    public void Stop() => IsPlaying = false;

    protected override void OnStarted()
    {
        if (PlayOnStart is not null) Play(PlayOnStart);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || _current is null) return;
        _time += World.Clock.UnscaledDeltaTime;
        float length = _current.Length;
        if (_time >= length)
        {
            if (_current.Loop && length > 0f) _time %= length;
            else
            {
                _time = length;
                IsPlaying = false;
            }
        }
        Apply(_time);
    }

    private void Apply(float t)
    {
        var keys = _current!.Keys;
        if (keys.Count == 1 || t <= keys[0].Time) { Set(keys[0]); return; }
        for (int i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float f = b.Time <= a.Time ? 1f : (t - a.Time) / (b.Time - a.Time);
            Node.LocalPosition = Vector3.Lerp(a.Position, b.Position, f);
            Node.LocalEulerAngles = Vector3.Lerp(a.Euler, b.Euler, f);
            Node.LocalScale = Vector3.Lerp(a.Scale, b.Scale, f);
            return;
        }
        Set(keys[^1]);
    }

    private void Set(in Keyframe k)
    {
        Node.LocalPosition = k.Position;
        Node.LocalEulerAngles = k.Euler;
        Node.LocalScale = k.Scale;
    }
}
