using Engine.Diagnostics;

namespace SnakeGame;

/// <summary>Plays music and effects by name; playback comes with the audio work, the requests are traced already.</summary>
public sealed class AudioController : SingletonObject<AudioController>
{
    public string? currentBgm;

    public void PlayBgm(string bgmName)
    {
        currentBgm = bgmName;
        if (Trace.IsOn) Trace.Write("music", bgmName);
    }
}
