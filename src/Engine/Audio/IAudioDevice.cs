using Engine.Resources;

namespace Engine.Audio;

/// <summary>
/// Where sounds play. The window host supplies the machine's device; headless runs, and machines without a
/// sound card, get the silent device, on which everything works the same but nothing is heard.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False for the silent device.</summary>
    bool IsAudible { get; }

    /// <summary>A voice for a clip: streamed (music) or loaded whole (effects). Null when the clip cannot be read.</summary>
    IAudioVoice? CreateVoice(AudioClipAsset clip, bool stream);
}

/// <summary>One playing copy of a clip.</summary>
public interface IAudioVoice : IDisposable
{
    float Length { get; }
    float Time { get; }
    bool IsPlaying { get; }
    float Volume { get; set; }
    bool Loop { get; set; }
    void Play();
    void Pause();
    void Resume();
    void Stop();

    /// <summary>Called once per frame with the frame's real duration (streams refill, silent voices keep time).</summary>
    void Update(float dt);
}
