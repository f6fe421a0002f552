namespace SoundGen.Dsp;

/// <summary>
/// An echo with darkening repeats (each pass goes through a low-pass), as a tape or analogue delay would.
/// Used on arpeggios and leads so the sparse lines fill the space without more notes.
/// </summary>
public sealed class FeedbackDelay(int delaySamples, double feedback, double mix, double dampingHz)
{
    public void Apply(double[] signal, double sampleRate)
    {
        var line = new double[Math.Max(1, delaySamples)];
        var damp = new OnePole();
        int pos = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            double delayed = line[pos];
            line[pos] = signal[i] + feedback * damp.LowPass(delayed, dampingHz, sampleRate);
            pos = (pos + 1) % line.Length;
            signal[i] += mix * delayed;
        }
    }
}
