namespace SoundGen.Instruments;

/// <summary>One note to play: where it starts in the buffer, its pitch, how long the key is held.</summary>
public readonly record struct Note(int Offset, double Freq, double Gate, double Velocity, ulong Seed, double SampleRate);

/// <summary>
/// Something that can play a note by adding it into a buffer. Mixing by addition lets the sequencer pour
/// any number of overlapping notes into one track without keeping voices around.
/// </summary>
public abstract class Instrument
{
    /// <summary>How many seconds the note sounds in total, tail included.</summary>
    protected abstract double Length(in Note n);

    /// <summary>Sample <paramref name="i"/> of the note, counted from its start, before velocity.</summary>
    protected abstract double Sample(int i, double t, in Note n, ref VoiceState s);

    /// <summary>Per-note state (oscillators, filters), created fresh for every note.</summary>
    protected abstract VoiceState Start(in Note n);

    public void Render(double[] buffer, in Note n)
    {
        int count = (int)Math.Ceiling(Length(n) * n.SampleRate);
        var state = Start(n);
        for (int i = 0; i < count; i++)
        {
            int at = n.Offset + i;
            if (at >= buffer.Length)
            {
                break;
            }
            double v = Sample(i, i / n.SampleRate, n, ref state);
            if (at >= 0)
            {
                buffer[at] += v * n.Velocity;
            }
        }
    }
}

/// <summary>Scratch state a voice keeps while it plays; each instrument uses the parts it needs.</summary>
public struct VoiceState
{
    public Dsp.Oscillator[] Osc;
    public Dsp.OnePole[] Filter;
    public Dsp.Rng Rng;
    public double Held;
    public double HoldPhase;

    public VoiceState(int oscillators, int filters, ulong seed)
    {
        Osc = new Dsp.Oscillator[oscillators];
        Filter = new Dsp.OnePole[filters];
        Rng = new Dsp.Rng(seed);
        Held = 0;
        HoldPhase = 0;
    }
}
