using Engine.Resources;
using Engine.Scene;

namespace Engine.Audio;

/// <summary>
/// Plays a clip at its node: volume, loop and mute; music clips stream. Setting a new clip stops the old one.
/// The voice is made on the first play and released when the component goes.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClipAsset? _clip;
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private bool _loop;
    private bool _mute;

    /// <summary>Stream the clip from its file instead of loading it whole (for music).</summary>
    public bool Stream { get; set; }

    public AudioClipAsset? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            ReleaseVoice();
            _clip = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null) _voice.Loop = value;
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying => _voice?.IsPlaying ?? false;
    public float Time => _voice?.Time ?? 0f;
    public float ClipLength => _voice?.Length ?? 0f;

    public void Play()
    {
        if (_clip is null) return;
        _voice ??= World.Audio.CreateVoice(_clip, Stream);
        if (_voice is null) return;
        _voice.Loop = _loop;
        ApplyVolume();
        _voice.Play();
    }

    public void Pause() => _voice?.Pause();
    public void UnPause() => _voice?.Resume();
    public void Stop() => _voice?.Stop();

    protected override void OnUpdate() => _voice?.Update(World.Clock.UnscaledDeltaTime);

    protected override void OnDestroyed() => ReleaseVoice();

    private void ApplyVolume()
    {
        if (_voice is not null) _voice.Volume = _mute ? 0f : _volume;
    }

    private void ReleaseVoice()
    {
        _voice?.Dispose();
        _voice = null;
    }
}
