using Engine.Audio;
using Engine.Resources;
using Engine.Scene;

namespace SnakeGame;

/// <summary>Helpers that give any node an audio source muted by the matching switch, and chain clips and callbacks onto it.</summary>
public static class AudioExtend
{
    public const string KeyBgSource = "BgSource";
    public const string KeySoundSource = "soundSource";

    public static bool isOpenBg
    {
        get => AudioController.ReadSwitch(KeyBgSource);
        set => World.Current!.Prefs.SetString(KeyBgSource, value ? "True" : "False");
    }

    public static bool isOpenSound
    {
        get => AudioController.ReadSwitch(KeySoundSource);
        set => World.Current!.Prefs.SetString(KeySoundSource, value ? "True" : "False");
    }

    /// <summary>The node's source, added when missing; muted unless the effects switch is on (or the music switch for a background source).</summary>
    public static AudioSource GetAudio(Node node, bool isbgSource = false)
    {
        var source = node.GetComponent<AudioSource>() ?? node.AddComponent<AudioSource>();
        source.Mute = !(isbgSource ? isOpenBg : isOpenSound);
        return source;
    }

    public static AudioSource SetClip(this AudioSource audioSource, AudioClipAsset? clip)
    {
        if (clip is not null) audioSource.Clip = clip;
        return audioSource;
    }

    public static AudioSource SetClip(this AudioSource audioSource, string path) =>
        audioSource.SetClip(ResourceMgr.GetInstance.Load<AudioClipAsset>(path, false));

    public static AudioEventDriver GetEventDriver(this AudioSource audioSource) =>
        audioSource.Node.GetComponent<AudioEventDriver>() ?? audioSource.Node.AddComponent<AudioEventDriver>();

    public static AudioSource OnUpdate(this AudioSource audioSource, Action<float, float> handler)
    {
        var driver = audioSource.GetEventDriver();
        driver.onUpdate = handler;
        driver.audioSource = audioSource;
        return audioSource;
    }

    public static AudioSource OnComplete(this AudioSource audioSource, Action handler)
    {
        var driver = audioSource.GetEventDriver();
        driver.onComplete = handler;
        driver.audioSource = audioSource;
        return audioSource;
    }
}
