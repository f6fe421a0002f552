/*
 * Gives each clip a voice that is only a clock: it takes its length from the file's headers, and
 * Update moves its time on while it plays.
 */
using Engine.Resources;

namespace Engine.Audio;

/// <summary>A device that plays nothing but keeps time, so the game's sound logic runs the same without a sound card.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAudible => false;

    public IAudioVoice? CreateVoice(AudioClipAsset clip, bool stream) => new SilentVoice(AudioLength.Of(clip.File));

    public void Dispose() { }

    private sealed class SilentVoice(float length) : IAudioVoice
    {
        private bool _playing;

        public float Length { get; } = length;
        public float Time { get; private set; }
        public bool IsPlaying => _playing;
        public float Volume { get; set; } = 1f;
        public bool Loop { get; set; }

        public void Play()
        {
            Time = 0f;
            _playing = true;
        }

        public void Pause() => _playing = false;
        /// <summary>
        /// A voice that ran to its end has Time equal to Length, so it resumes only if it loops.
        /// </summary>
        public void Resume() => _playing = Time < Length || Loop;

        public void Stop()
        {
            _playing = false;
            Time = 0f;
        }

        public void Update(float dt)
        {
            if (!_playing) return;
            Time += dt;
            if (Time < Length) return;
            // With a length of 2, a time of 2.2 wraps to 0.2 when looping and otherwise stops at
            // 2. A zero length must not reach the remainder, which would be NaN.
            if (Loop && Length > 0f) Time %= Length;
            else
            {
                Time = Length;
                _playing = false;
            }
        }

        public void Dispose() => _playing = false;
    }
}
