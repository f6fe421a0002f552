/*
 * Plays clips on a node's own AudioSource, adding one when the node has none. The mute flag and
 * both listener chains live in one State reached through S, so the static members hold nothing
 * themselves. SetAudioSound and SetAudioMusic only notify listeners; they neither change isMute
 * nor touch a source.
 */
using Engine.Audio;
using Engine.Resources;
using Engine.Scene;

namespace SnakeGame;

/// <summary>A second, simpler sound helper that plays clips from "Audio/"; the game itself uses <see cref="AudioController"/>.</summary>
public static class AudioMgr
{
    /// <summary>The helper's switches and listeners in one run.</summary>
    internal sealed class State
    {
        public Action<bool>? SetSound;
        public Action<bool>? SetMusic;
        public bool isMute;
    }

    private static State S => RunState.Of<State>();

    /// <summary>
    /// Assigning with = replaces earlier handlers, whereas SetMusic accepts only += and -=.
    /// </summary>
    public static Action<bool>? SetSound { get => S.SetSound; set => S.SetSound = value; }

    /// <summary>
    /// Read only when a clip is requested, so setting it leaves sources already playing as they
    /// are.
    /// </summary>
    public static bool isMute { get => S.isMute; set => S.isMute = value; }

    /// <summary>Subscriptions are added and removed atomically, so any thread may (un)subscribe.</summary>
    public static event Action<bool>? SetMusic
    {
        add
        {
            var state = S;
            Action<bool>? seen, next;
            // If another thread changed the field after it was read, the swap fails and the loop
            // recombines from the newer chain.
            do { seen = state.SetMusic; next = (Action<bool>?)Delegate.Combine(seen, value); }
            while (Interlocked.CompareExchange(ref state.SetMusic, next, seen) != seen);
        }
        remove
        {
            var state = S;
            Action<bool>? seen, next;
            do { seen = state.SetMusic; next = (Action<bool>?)Delegate.Remove(seen, value); }
            while (Interlocked.CompareExchange(ref state.SetMusic, next, seen) != seen);
        }
    }

    public static AudioSource GetAudioByName(Node go, string path, bool isloop)
    {
        var source = go.GetComponent<AudioSource>() ?? go.AddComponent<AudioSource>();
        if (isMute)
        {
            // A muted request still silences the node's earlier clip, which stays assigned.
            source.Stop();
            return source;
        }
        source.Clip = ResourceMgr.GetInstance.Load<AudioClipAsset>("Audio/" + path, false);
        source.Play();
        // Set on each play because a reused source keeps its previous loop setting.
        source.Loop = isloop;
        return source;
    }

    public static AudioSource GetAudioByName(Node go, string path) => GetAudioByName(go, path, false);

    public static void SetStop(Node go) => go.GetComponent<AudioSource>()?.Stop();

    public static void SetAudioSound(bool isPlay) => SetSound?.Invoke(isPlay);

    /// <summary>
    /// An event with its own accessors cannot be invoked by name, hence the state's field.
    /// </summary>
    public static void SetAudioMusic(bool isPlay) => S.SetMusic?.Invoke(isPlay);
}
