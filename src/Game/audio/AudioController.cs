using Engine.Audio;
using Engine.Diagnostics;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// Plays the background music and the sound effects by name, and keeps the music switch, the sound switch
/// and the volume in the preference store. One source plays music; effects use a pool of sources that
/// grows when every source is busy and never shrinks.
/// </summary>
public sealed class AudioController : SingletonObject<AudioController>
{
    public const string KeyMusic = "musicswitch";
    public const string KeySound = "SoundSwitch";
    public const string KeyVolume = "sound";

    public AudioSource? bgmAudio;
    public readonly List<AudioSource> effectList = new();
    public string audioPath = "Sources/";
    public readonly string[] bgmNames = { "arcade_game", "exciting_game", "jungle_race", "robot_game", "underground_city" };

    /// <summary>The track last asked for (also while music is off), for tests and the trace.</summary>
    public string? currentBgm;

    private static Engine.Prefs.IPreferenceStore Prefs => World.Current!.Prefs;

    /// <summary>Plays one of the in-level tracks, chosen at random.</summary>
    public void PlayBgm() => PlayBgm(bgmNames[World.Random.Range(0, bgmNames.Length)]);

    /// <summary>Plays a music track in a loop, replacing whatever was playing; nothing while music is off.</summary>
    public void PlayBgm(string bgmName)
    {
        currentBgm = bgmName;
        if (Trace.IsOn) Trace.Write("music", bgmName, "on", MusicSwitch);
        if (!MusicSwitch) return;
        bgmAudio ??= Node.AddComponent(new AudioSource { Stream = true });
        bgmAudio.Loop = true;
        bgmAudio.Volume = Sound;
        bgmAudio.Clip = ResourceMgr.GetInstance.Load<AudioClipAsset>(audioPath + "bg_music/" + bgmName, false);
        bgmAudio.Play();
    }

    public void BGMPause() => bgmAudio?.Pause();
    public void BGMStop() => bgmAudio?.Stop();

    public void BGMReplay()
    {
        if (MusicSwitch && bgmAudio is not null) bgmAudio.Play();
    }

    public void SetBgmVolume(float valume)
    {
        if (bgmAudio is not null) bgmAudio.Volume = valume;
    }

    /// <summary>Plays an effect on an idle pooled source (a new one when all are busy); a volume of -1 means the stored volume.</summary>
    public void PlayEffect(string name, bool loop = false, float volume = -1f)
    {
        if (!SoundSwitch) return;
        AudioSource? source = null;
        foreach (var s in effectList)
            if (!s.IsPlaying) { source = s; break; }
        if (source is null)
        {
            source = Node.AddComponent<AudioSource>();
            effectList.Add(source);
        }
        var clip = ResourceMgr.GetInstance.Load<AudioClipAsset>(audioPath + name, true);
        if (clip is null)
        {
            Log.Error("PlayGameEffect is null:" + name);
            return;
        }
        source.Volume = volume == -1f ? Sound : volume;
        source.Loop = loop;
        source.Clip = clip;
        source.Play();
        if (Trace.IsOn) Trace.Write("effect", name);
    }

    public void StopGameEffect(string name)
    {
        foreach (var s in effectList)
            if (s.Clip?.Name == name) s.Stop();
    }

    public void PauseEffect(string name)
    {
        foreach (var s in effectList)
            if (s.Clip?.Name == name) s.Pause();
    }

    public void PauseAll()
    {
        foreach (var s in effectList) s.Pause();
    }

    public void SetVolumeAll(float volume)
    {
        if (bgmAudio is not null) bgmAudio.Volume = volume;
        foreach (var s in effectList) s.Volume = volume;
    }

    /// <summary>Music on or off; turning it on always starts the menu track.</summary>
    public bool MusicSwitch
    {
        get => ReadSwitch(KeyMusic);
        set
        {
            Prefs.SetString(KeyMusic, value ? "True" : "False");
            if (value) PlayBgm("ambient_futuristic");
            else BGMStop();
        }
    }

    /// <summary>Sound effects on or off; turning them off pauses those playing.</summary>
    public bool SoundSwitch
    {
        get => ReadSwitch(KeySound);
        set
        {
            Prefs.SetString(KeySound, value ? "True" : "False");
            if (!value) PauseAll();
        }
    }

    /// <summary>The volume of music and effects, 0 to 1.</summary>
    public float Sound
    {
        get => Prefs.GetFloat(KeyVolume, 1f);
        set
        {
            Prefs.SetFloat(KeyVolume, value);
            SetVolumeAll(value);
        }
    }

    /// <summary>Switches are stored as "True"/"False" and read without regard to case; the default is on.</summary>
    internal static bool ReadSwitch(string key) => string.Equals(Prefs.GetString(key, "true"), "true", StringComparison.OrdinalIgnoreCase);
}
