using SoundGen.Dsp;

namespace SoundGen.Instruments;

/// <summary>One oscillator of a <see cref="Subtractive"/> voice: its wave, detune and level.</summary>
public readonly record struct OscLayer(Waveform Wave, double Cents = 0, double Level = 1);

/// <summary>
/// The workhorse voice: a few (optionally detuned) oscillators into a low-pass whose cutoff opens at
/// note-on and closes again, shaped by an ADSR. With different settings it is a pad, a pluck, a bass, a
/// chip lead or a robot bleep.
/// </summary>
public sealed class Subtractive : Instrument
{
    public OscLayer[] Oscs { get; init; } = [new(Waveform.Saw)];
    public double Duty { get; init; } = 0.5;
    public Adsr Amp { get; init; } = new(0.005, 0.3, 0.7, 0.1);

    /// <summary>Resting cutoff in Hz at middle C; above half the sample rate the filter is skipped.</summary>
    public double Cutoff { get; init; } = 1e6;

    /// <summary>How many octaves the cutoff starts above its resting point at note-on.</summary>
    public double CutoffEnv { get; init; }
    public double CutoffDecay { get; init; } = 0.2;

    /// <summary>0: same cutoff for every note; 1: cutoff follows the pitch, so high notes are not duller.</summary>
    public double KeyTrack { get; init; } = 0.5;

    /// <summary>Two poles give 12 dB per octave, for basses and pads that must be dark without being thin.</summary>
    public int Poles { get; init; } = 1;

    /// <summary>Slow movement of the cutoff, in note time, so long pad notes breathe.</summary>
    public double FilterLfoRate { get; init; }
    public double FilterLfoDepth { get; init; }

    public double VibratoRate { get; init; } = 5.5;
    public double VibratoCents { get; init; }
    public double VibratoDelay { get; init; } = 0.15;

    /// <summary>Pitch starts this many semitones away and glides in: the chirp of a bleep or a pluck's snap.</summary>
    public double BlipSemis { get; init; }
    public double BlipTime { get; init; } = 0.01;

    /// <summary>Sine at the note's pitch under the oscillators, for weight in the low end.</summary>
    public double SubLevel { get; init; }

    /// <summary>0 clean; higher values saturate (tanh) before the filter, adding grit to a bass.</summary>
    public double Drive { get; init; }

    /// <summary>Sample-and-hold rate in Hz, for a lo-fi robotic crunch; 0 is off.</summary>
    public double CrushHz { get; init; }

    protected override double Length(in Note n) => Amp.Length(n.Gate);

    protected override VoiceState Start(in Note n)
    {
        var s = new VoiceState(Oscs.Length + 1, 2, n.Seed);
        for (int k = 0; k < Oscs.Length; k++)
        {
            // Detuned copies start at random phases, or they would cancel and swell in step on every note.
            double phase = Oscs[k].Cents != 0 ? s.Rng.NextDouble() : 0;
            s.Osc[k] = new Oscillator(Oscs[k].Wave, phase, Duty, s.Rng.NextULong());
        }
        s.Osc[Oscs.Length] = new Oscillator(Waveform.Sine);
        return s;
    }

    protected override double Sample(int i, double t, in Note n, ref VoiceState s)
    {
        double env = Amp.At(t, n.Gate);
        double semis = 0;
        if (VibratoCents > 0 && t > VibratoDelay)
        {
            double fadeIn = Math.Min(1, (t - VibratoDelay) / 0.2);
            semis += VibratoCents / 100 * fadeIn * Math.Sin(2 * Math.PI * VibratoRate * (t - VibratoDelay));
        }
        if (BlipSemis != 0)
        {
            semis += BlipSemis * Math.Exp(-t / BlipTime);
        }
        double f = semis == 0 ? n.Freq : n.Freq * Math.Pow(2, semis / 12);

        double x = 0;
        for (int k = 0; k < Oscs.Length; k++)
        {
            double fk = Oscs[k].Cents == 0 ? f : f * Math.Pow(2, Oscs[k].Cents / 1200);
            x += Oscs[k].Level * s.Osc[k].Next(fk, n.SampleRate);
        }
        if (SubLevel > 0)
        {
            x += SubLevel * s.Osc[Oscs.Length].Next(f, n.SampleRate);
        }
        if (Drive > 0)
        {
            double k = 1 + 4 * Drive;
            x = Math.Tanh(x * k) / Math.Tanh(k);
        }
        if (Cutoff < n.SampleRate / 2)
        {
            double fc = Cutoff * Math.Pow(n.Freq / 261.63, KeyTrack);
            if (CutoffEnv != 0)
            {
                fc *= Math.Pow(2, CutoffEnv * Math.Exp(-t / CutoffDecay));
            }
            if (FilterLfoDepth != 0)
            {
                fc *= 1 + FilterLfoDepth * Math.Sin(2 * Math.PI * FilterLfoRate * t);
            }
            x = s.Filter[0].LowPass(x, fc, n.SampleRate);
            if (Poles > 1)
            {
                x = s.Filter[1].LowPass(x, fc, n.SampleRate);
            }
        }
        if (CrushHz > 0)
        {
            s.HoldPhase += CrushHz / n.SampleRate;
            if (s.HoldPhase >= 1 || i == 0)
            {
                s.HoldPhase -= Math.Floor(s.HoldPhase);
                s.Held = x;
            }
            x = s.Held;
        }
        return x * env;
    }
}
