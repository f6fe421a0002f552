using Engine.Audio;
using Engine.Logging;
using Engine.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// The machine's sound device through raylib. Effects are loaded once per file and played through aliases,
/// so one clip can sound several times at once; music streams from its file. Without a sound card the
/// device does not open and the world keeps its silent device.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly List<IAudioVoice> _voices = new();

    private RaylibAudioDevice() { }

    /// <summary>Opens the device; null when there is none (a machine without sound is normal).</summary>
    /// <summary>The sound device, or null without one. It needs no window: it may be opened while the window opens.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        InitAudioDevice();
        return IsAudioDeviceReady() ? new RaylibAudioDevice() : null;
    }

    public bool IsAudible => true;

    public IAudioVoice? CreateVoice(AudioClipAsset clip, bool stream)
    {
        IAudioVoice? voice = stream ? MusicVoice.Load(clip.File) : LoadEffectVoice(clip.File);
        if (voice is null) Log.Error($"audio: cannot load {clip.File}");
        else _voices.Add(voice);
        return voice;
    }

    private IAudioVoice? LoadEffectVoice(string file)
    {
        if (!_sounds.TryGetValue(file, out var sound))
        {
            sound = LoadSound(file);
            if (sound.FrameCount == 0) return null;
            _sounds[file] = sound;
        }
        var alias = LoadSoundAlias(sound);
        float length = sound.Stream.SampleRate == 0 ? 0f : (float)sound.FrameCount / sound.Stream.SampleRate;
        return new SoundVoice(alias, length, this);
    }

    internal void Forget(IAudioVoice voice) => _voices.Remove(voice);

    public void Dispose()
    {
        foreach (var v in _voices.ToArray()) v.Dispose();
        _voices.Clear();
        foreach (var s in _sounds.Values) UnloadSound(s);
        _sounds.Clear();
        CloseAudioDevice();
    }

    /// <summary>An alias of a loaded effect; its time is kept here because raylib reports only whether it plays.</summary>
    private sealed class SoundVoice(Sound alias, float length, RaylibAudioDevice owner) : IAudioVoice
    {
        private bool _disposed;
        private bool _paused;

        public float Length { get; } = length;
        public float Time { get; private set; }
        public bool IsPlaying => !_disposed && (IsSoundPlaying(alias) || (Loop && !_paused && Time > 0f));
        public float Volume { get => _volume; set { _volume = value; if (!_disposed) SetSoundVolume(alias, value); } }
        private float _volume = 1f;
        public bool Loop { get; set; }

        public void Play()
        {
            if (_disposed) return;
            Time = 0f;
            _paused = false;
            PlaySound(alias);
        }

        public void Pause()
        {
            if (_disposed) return;
            _paused = true;
            PauseSound(alias);
        }

        public void Resume()
        {
            if (_disposed) return;
            _paused = false;
            ResumeSound(alias);
        }

        public void Stop()
        {
            if (_disposed) return;
            Time = 0f;
            _paused = true;
            StopSound(alias);
        }

        public void Update(float dt)
        {
            if (_disposed || _paused) return;
            if (IsSoundPlaying(alias)) { Time = MathF.Min(Length, Time + dt); return; }
            if (Loop && Time > 0f) { Time = 0f; PlaySound(alias); }
            else if (Time > 0f) Time = Length;
        }

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            StopSound(alias);
            UnloadSoundAlias(alias);
            owner.Forget(this);
        }
    }

    /// <summary>A music stream; raylib refills it when <see cref="Update"/> runs each frame.</summary>
    private sealed class MusicVoice : IAudioVoice
    {
        private Music _music;
        private bool _disposed;

        private MusicVoice(Music music) => _music = music;

        public static MusicVoice? Load(string file)
        {
            var music = LoadMusicStream(file);
            return music.FrameCount == 0 ? null : new MusicVoice(music);
        }

        public float Length => _disposed ? 0f : GetMusicTimeLength(_music);
        public float Time => _disposed ? 0f : GetMusicTimePlayed(_music);
        public bool IsPlaying => !_disposed && IsMusicStreamPlaying(_music);
        public float Volume { get => _volume; set { _volume = value; if (!_disposed) SetMusicVolume(_music, value); } }
        private float _volume = 1f;

        public bool Loop
        {
            get => _music.Looping;
            set => _music.Looping = value;
        }

        public void Play() { if (!_disposed) PlayMusicStream(_music); }
        public void Pause() { if (!_disposed) PauseMusicStream(_music); }
        public void Resume() { if (!_disposed) ResumeMusicStream(_music); }
        public void Stop() { if (!_disposed) StopMusicStream(_music); }
        public void Update(float dt) { if (!_disposed) UpdateMusicStream(_music); }

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            StopMusicStream(_music);
            UnloadMusicStream(_music);
        }
    }
}
