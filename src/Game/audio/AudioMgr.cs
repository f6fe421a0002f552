using Engine.Audio;
using Engine.Resources;
using Engine.Scene;

namespace SnakeGame;

/// <summary>A second, simpler sound helper that plays clips from "Audio/"; the game itself uses <see cref="AudioController"/>.</summary>
public static class AudioMgr
{
    public static Action<bool>? SetSound;
    private static Action<bool>? _setMusic;
    public static bool isMute;

    /// <summary>Subscriptions are added and removed atomically, so any thread may (un)subscribe.</summary>
    public static event Action<bool>? SetMusic
    {
        add
        {
            Action<bool>? seen, next;
            do { seen = _setMusic; next = (Action<bool>?)Delegate.Combine(seen, value); }
            while (Interlocked.CompareExchange(ref _setMusic, next, seen) != seen);
        }
        remove
        {
            Action<bool>? seen, next;
            do { seen = _setMusic; next = (Action<bool>?)Delegate.Remove(seen, value); }
            while (Interlocked.CompareExchange(ref _setMusic, next, seen) != seen);
        }
    }

    public static AudioSource GetAudioByName(Node go, string path, bool isloop)
    {
        var source = go.GetComponent<AudioSource>() ?? go.AddComponent<AudioSource>();
        if (isMute)
        {
            source.Stop();
            return source;
        }
        source.Clip = ResourceMgr.GetInstance.Load<AudioClipAsset>("Audio/" + path, false);
        source.Play();
        source.Loop = isloop;
        return source;
    }

    public static AudioSource GetAudioByName(Node go, string path) => GetAudioByName(go, path, false);

    public static void SetStop(Node go) => go.GetComponent<AudioSource>()?.Stop();

    public static void SetAudioSound(bool isPlay) => SetSound?.Invoke(isPlay);

    public static void SetAudioMusic(bool isPlay) => _setMusic?.Invoke(isPlay);
}
