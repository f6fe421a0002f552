using SoundGen.Dsp;

namespace SoundGen.Instruments;

/// <summary>
/// A sine whose pitch falls fast from a punchy start to a low body: the kick drum, and with other
/// numbers a tom, a conga or a log drum.
/// </summary>
public sealed class Kick : Instrument
{
    public double StartHz { get; init; } = 160;
    public double EndHz { get; init; } = 48;
    public double SweepTime { get; init; } = 0.035;
    public double Decay { get; init; } = 0.35;
    public double Click { get; init; } = 0.25;
    public double Drive { get; init; } = 0.3;
    public Waveform Wave { get; init; } = Waveform.Sine;

    protected override double Length(in Note n) => Decay;

    protected override VoiceState Start(in Note n)
    {
        var s = new VoiceState(1, 1, n.Seed);
        s.Osc[0] = new Oscillator(Wave);
        return s;
    }

    protected override double Sample(int i, double t, in Note n, ref VoiceState s)
    {
        double f = EndHz + (StartHz - EndHz) * Math.Exp(-t / SweepTime);
        double body = s.Osc[0].Next(f, n.SampleRate);
        if (Drive > 0)
        {
            double k = 1 + 3 * Drive;
            body = Math.Tanh(body * k) / Math.Tanh(k);
        }
        double env = Math.Min(1, t / 0.001) * Math.Exp(-4.6 * t / Decay) * (1 - t / Decay);
        double click = Click * s.Filter[0].HighPass(s.Rng.NextSigned(), 2000, n.SampleRate) * Math.Exp(-t / 0.003);
        return body * env + click * Math.Min(1, t / 0.0005);
    }
}

/// <summary>
/// Filtered noise with an optional tone under it: snares, claps, hats, shakers and crashes are all this
/// shape with different filters and times. A positive <see cref="NoiseRate"/> swaps white noise for the
/// stepped noise of a sound chip.
/// </summary>
public sealed class NoiseDrum : Instrument
{
    public double Decay { get; init; } = 0.15;
    public double Attack { get; init; } = 0.001;
    public double HighPassHz { get; init; } = 1000;
    public double LowPassHz { get; init; } = 12000;
    public double NoiseRate { get; init; }

    public double ToneHz { get; init; }
    public double ToneLevel { get; init; }
    public double ToneDecay { get; init; } = 0.08;

    /// <summary>Hand claps are several quick slaps before the ringing tail: how many, and how far apart.</summary>
    public int Slaps { get; init; } = 1;
    public double SlapGap { get; init; } = 0.011;

    /// <summary>Square partials at the 808's inharmonic ratios give hats a metallic edge over plain hiss.</summary>
    public double MetalLevel { get; init; }

    private static readonly double[] MetalHz = [205.3, 304.4, 369.6, 522.7, 540.0, 800.0];

    protected override double Length(in Note n) => Math.Max(Decay, ToneDecay * (ToneLevel > 0 ? 1 : 0)) + SlapGap * (Slaps - 1);

    protected override VoiceState Start(in Note n)
    {
        var s = new VoiceState(MetalHz.Length + 2, 3, n.Seed);
        s.Osc[0] = new Oscillator(Waveform.Noise, seed: s.Rng.NextULong());
        s.Osc[1] = new Oscillator(Waveform.Sine);
        for (int k = 0; k < MetalHz.Length; k++)
        {
            s.Osc[k + 2] = new Oscillator(Waveform.Square, s.Rng.NextDouble());
        }
        return s;
    }

    protected override double Sample(int i, double t, in Note n, ref VoiceState s)
    {
        double x = s.Osc[0].Next(NoiseRate, n.SampleRate);
        if (MetalLevel > 0)
        {
            double m = 0;
            for (int k = 0; k < MetalHz.Length; k++)
            {
                m += s.Osc[k + 2].Next(MetalHz[k] * 1.7, n.SampleRate);
            }
            x = x * (1 - MetalLevel) + m / MetalHz.Length * MetalLevel * 2;
        }
        x = s.Filter[0].HighPass(x, HighPassHz, n.SampleRate);
        x = s.Filter[1].HighPass(x, HighPassHz, n.SampleRate);
        x = s.Filter[2].LowPass(x, LowPassHz, n.SampleRate);

        double total = Length(n);
        double tail = t - SlapGap * (Slaps - 1);
        double env;
        if (tail < 0)
        {
            // Inside the burst of slaps: each one snaps on and dies quickly.
            double inSlap = t % SlapGap;
            env = Math.Min(1, inSlap / 0.0007) * Math.Exp(-inSlap / 0.004);
        }
        else
        {
            env = Math.Min(1, tail / Attack) * Math.Exp(-4.6 * tail / Decay);
        }
        env *= Math.Min(1, (total - t) / 0.005);

        double tone = 0;
        if (ToneLevel > 0)
        {
            double tt = Math.Min(1, t / 0.001) * Math.Exp(-4.6 * t / ToneDecay) * Math.Max(0, 1 - t / ToneDecay);
            tone = ToneLevel * s.Osc[1].Next(ToneHz * (1 + 0.5 * Math.Exp(-t / 0.01)), n.SampleRate) * tt;
        }
        return x * env + tone;
    }
}

/// <summary>
/// A band of noise whose centre rises over the held length: the riser at the end of a phrase that
/// pulls the ear into the next one.
/// </summary>
public sealed class Riser : Instrument
{
    public double FromHz { get; init; } = 300;
    public double ToHz { get; init; } = 6000;

    protected override double Length(in Note n) => n.Gate + 0.03;

    protected override VoiceState Start(in Note n) => new(0, 2, n.Seed);

    protected override double Sample(int i, double t, in Note n, ref VoiceState s)
    {
        double p = Math.Min(1, t / n.Gate);
        double centre = FromHz * Math.Pow(ToHz / FromHz, p);
        double x = s.Rng.NextSigned();
        x = s.Filter[0].HighPass(x, centre * 0.5, n.SampleRate);
        x = s.Filter[1].LowPass(x, centre * 1.5, n.SampleRate);
        // Swells to its top, then falls away in the last 30 ms so the downbeat arrives clean.
        double env = t < n.Gate ? p * p : Math.Max(0, 1 - (t - n.Gate) / 0.03);
        return x * env;
    }
}

/// <summary>A quick downward square chirp: the laser "pew" of a robot kit.</summary>
public sealed class Zap : Instrument
{
    public double FromHz { get; init; } = 2400;
    public double ToHz { get; init; } = 180;
    public double Time { get; init; } = 0.09;

    protected override double Length(in Note n) => Time;

    protected override VoiceState Start(in Note n)
    {
        var s = new VoiceState(1, 1, n.Seed);
        s.Osc[0] = new Oscillator(Waveform.Square, duty: 0.3);
        return s;
    }

    protected override double Sample(int i, double t, in Note n, ref VoiceState s)
    {
        double p = t / Time;
        double f = FromHz * Math.Pow(ToHz / FromHz, p);
        double env = Math.Min(1, t / 0.001) * (1 - p) * (1 - p);
        return s.Filter[0].LowPass(s.Osc[0].Next(f, n.SampleRate), 5000, n.SampleRate) * env;
    }
}
