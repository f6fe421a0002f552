using SoundGen.Dsp;

namespace SoundGen.Instruments;

/// <summary>
/// Two-operator FM: a sine modulates the phase of another. A bright index that decays gives the bark of an
/// electric piano (ratio 1) or a glassy bell (non-integer ratio), from two sines and no filter.
/// </summary>
public sealed class Fm : Instrument
{
    public double Ratio { get; init; } = 1;
    public double IndexStart { get; init; } = 2;
    public double IndexEnd { get; init; } = 0.2;
    public double IndexDecay { get; init; } = 0.3;
    public Adsr Amp { get; init; } = Adsr.Pluck(1.0, 0.2);

    /// <summary>A quiet octave-up sine that gives a piano-like shimmer on top.</summary>
    public double OctaveLevel { get; init; }

    protected override double Length(in Note n) => Amp.Length(n.Gate);

    protected override VoiceState Start(in Note n) => new(0, 0, n.Seed);

    protected override double Sample(int i, double t, in Note n, ref VoiceState s)
    {
        double index = IndexEnd + (IndexStart - IndexEnd) * Math.Exp(-t / IndexDecay);
        double mod = Math.Sin(2 * Math.PI * n.Freq * Ratio * t);
        double x = Math.Sin(2 * Math.PI * n.Freq * t + index * mod);
        if (OctaveLevel > 0)
        {
            x += OctaveLevel * Math.Sin(4 * Math.PI * n.Freq * t) * Math.Exp(-t / (IndexDecay * 2));
        }
        return x * Amp.At(t, n.Gate);
    }
}

/// <summary>
/// A struck bar: a few sine partials, each dying at its own rate, plus the tick of the mallet. The default
/// partials (1, 3.9, 9.2) are those of a tuned marimba bar; high notes ring shorter, as real bars do.
/// </summary>
public sealed class Mallet : Instrument
{
    public (double Ratio, double Level, double Decay)[] Partials { get; init; } =
        [(1, 1, 0.55), (3.93, 0.3, 0.12), (9.2, 0.1, 0.035)];

    public double ClickLevel { get; init; } = 0.15;

    protected override double Length(in Note n) => Partials.Max(p => p.Decay) * DecayScale(n.Freq) + 0.01;

    private static double DecayScale(double freq) => Math.Clamp(Math.Sqrt(262 / Math.Max(freq, 1)), 0.4, 2);

    protected override VoiceState Start(in Note n) => new(0, 1, n.Seed) { Held = Length(n) };

    protected override double Sample(int i, double t, in Note n, ref VoiceState s)
    {
        double scale = DecayScale(n.Freq);
        double total = s.Held;
        double x = 0;
        foreach (var (ratio, level, decay) in Partials)
        {
            double f = n.Freq * ratio;
            if (f < n.SampleRate * 0.45)
            {
                x += level * Math.Sin(2 * Math.PI * f * t) * Math.Exp(-4.6 * t / (decay * scale));
            }
        }
        double attack = Math.Min(1, t / 0.0015);
        double click = ClickLevel * s.Filter[0].LowPass(s.Rng.NextSigned(), 3000, n.SampleRate) * Math.Exp(-t / 0.004);
        double tailFade = Math.Min(1, (total - t) / 0.01);
        return (x * attack + click) * tailFade;
    }
}
