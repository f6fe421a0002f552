/*
 * Mixes sound layers into one shared buffer by adding to what is already there, so layers may
 * overlap. Tones, noise and bells each hand a per-sample function to a common drawing loop, while
 * instruments render into the buffer themselves. That loop calls the function once per sample in
 * time order, which the oscillators, filters and random streams depend on because they carry state
 * from one sample to the next.
 */
using SoundGen.Dsp;
using SoundGen.Instruments;

namespace SoundGen.Effects;

/// <summary>
/// A fixed-length buffer that one-shot effects are drawn onto, layer by layer, with times in seconds.
/// </summary>
public sealed class Canvas(double seconds, double sampleRate)
{
    public double[] Data { get; } = new double[(int)Math.Round(seconds * sampleRate)];
    public double Rate { get; } = sampleRate;

    public void Play(Instrument instrument, double at, double freq, double gate, double velocity, ulong seed) =>
        instrument.Render(Data, new Note((int)Math.Round(at * Rate), freq, gate, velocity, seed, Rate));

    /// <summary>An oscillator whose pitch follows <paramref name="freq"/> (seconds since its start → Hz).</summary>
    public void Tone(double at, double gate, Adsr env, Func<double, double> freq, Waveform wave, double amp,
        double lowPassHz = 0, double duty = 0.5, Func<double, double>? tremolo = null)
    {
        // These are structs, but the lambda captures the variables themselves, so their state
        // survives between samples. Declaring them inside the lambda would restart the phase and
        // filter at each sample.
        var osc = new Oscillator(wave, duty: duty);
        var lp = new OnePole();
        Draw(at, env.Length(gate), t =>
        {
            double x = osc.Next(freq(t), Rate);
            if (lowPassHz > 0)
            {
                x = lp.LowPass(x, lowPassHz, Rate);
            }
            return x * env.At(t, gate) * amp * (tremolo?.Invoke(t) ?? 1);
        });
    }

    /// <summary>White noise through a high-pass and a low-pass whose cutoffs may move over time.</summary>
    public void Noise(double at, double gate, Adsr env, double amp, ulong seed,
        Func<double, double>? lowPass = null, Func<double, double>? highPass = null, Func<double, double>? gain = null)
    {
        var rng = new Rng(seed);
        // Two filters in series double the slope to 12 dB per octave; each pass needs its own
        // state.
        var hp1 = new OnePole();
        var hp2 = new OnePole();
        var lp1 = new OnePole();
        var lp2 = new OnePole();
        Draw(at, env.Length(gate), t =>
        {
            double x = rng.NextSigned();
            if (highPass is not null)
            {
                double h = highPass(t);
                x = hp2.HighPass(hp1.HighPass(x, h, Rate), h, Rate);
            }
            if (lowPass is not null)
            {
                double l = lowPass(t);
                x = lp2.LowPass(lp1.LowPass(x, l, Rate), l, Rate);
            }
            return x * env.At(t, gate) * amp * (gain?.Invoke(t) ?? 1);
        });
    }

    /// <summary>Struck metal or glass: sine partials (ratio to the base, level, 40 dB decay time).</summary>
    public void Bell(double at, double freq, double amp, params (double Ratio, double Level, double Decay)[] partials)
    {
        // The slowest partial sets the length, so at least one partial is required. By then it has
        // fallen to exp(-4.6), about 1% of its level.
        double length = partials.Max(p => p.Decay);
        Draw(at, length, t =>
        {
            double x = 0;
            foreach (var (ratio, level, decay) in partials)
            {
                // Partials close to or above half the sample rate are left out, as they would
                // alias to false pitches.
                if (freq * ratio < Rate * 0.45)
                {
                    x += level * Math.Sin(2 * Math.PI * freq * ratio * t) * Math.Exp(-4.6 * t / decay);
                }
            }
            // Ramps in over 1 ms and out over the last 10 ms, so the remaining 1% does not end in
            // a click.
            double edges = Math.Min(1, t / 0.001) * Math.Min(1, (length - t) / 0.01);
            return x * amp * edges;
        });
    }

    private void Draw(double at, double length, Func<double, double> sample)
    {
        int start = (int)Math.Round(at * Rate);
        int count = (int)Math.Ceiling(length * Rate);
        // Rounding the count up still keeps i / Rate below the length. Samples past the end of the
        // buffer are dropped, but a start before zero is not clipped, so layers must begin at zero
        // or later.
        for (int i = 0; i < count && start + i < Data.Length; i++)
        {
            Data[start + i] += sample(i / Rate);
        }
    }
}
