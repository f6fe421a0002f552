using Engine.Audio;
using Engine.Scene;

namespace SnakeGame;

/// <summary>Reports the progress of one source each frame, and its completion when playback reaches the clip's end.</summary>
public sealed class AudioEventDriver : Component
{
    public Action<float, float>? onUpdate;
    public Action? onComplete;
    public AudioSource? audioSource;

    protected override void OnUpdate()
    {
        var source = audioSource;
        if (onUpdate is not null && source is not null && source.IsPlaying && source.ClipLength > 0f)
            onUpdate(source.Time / source.ClipLength, source.Time);
        if (source is not null && onComplete is not null && source.ClipLength > 0f && source.Time >= source.ClipLength)
            onComplete();
    }
}
