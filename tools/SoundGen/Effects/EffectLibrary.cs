using SoundGen.Dsp;
using SoundGen.Instruments;

namespace SoundGen.Effects;

/// <summary>
/// The game's one-shot effects. Each is drawn in layers on a canvas, then trimmed to start and end on
/// silence and brought to the same peak, so any two can overlap without clipping and none stands out.
/// </summary>
public static class EffectLibrary
{
    /// <summary>Every effect peaks here: 3 dB of room for two of them landing on the same frame.</summary>
    public const double PeakDb = -3;

    /// <summary>
    /// A dense tone (the square-wave coin) at that peak is far louder than a spiky one (a click), so
    /// effects are also held under this short-term loudness (<see cref="Level.LoudnessDb"/>).
    /// </summary>
    public const double MaxLoudnessDb = -10;

    public static readonly (string Name, Func<double, double[]> Render)[] All =
    [
        ("btn_click", ButtonClick),
        ("bomb", Gulp),
        ("bomb_explode", Explosion),
        ("exit_gate_entering", GateShimmer),
        ("win", Fanfare),
        ("badge_default", MagnetClink),
        ("fast_snake_lost", IcyChime),
        ("fast_snake", SpeedWhoosh),
        ("red", FestiveSparkle),
        ("add_coin", Coin),
    ];

    private static Func<double, double> Const(double v) => _ => v;

    /// <summary>Exponential glide from <paramref name="from"/> to <paramref name="to"/> Hz over <paramref name="time"/> s, then holds.</summary>
    private static Func<double, double> Glide(double from, double to, double time) =>
        t => from * Math.Pow(to / from, Math.Min(t / time, 1));

    private static double Midi(double note) => Sequencing.Scale.Frequency(note);

    /// <summary>A soft tap: a short falling sine "tock" with a whisper of noise for the finger on glass.</summary>
    private static double[] ButtonClick(double sr)
    {
        var c = new Canvas(0.06, sr);
        c.Tone(0, 0.03, new Adsr(0.0008, 0.03, 0, 0.012), Glide(1500, 820, 0.03), Waveform.Sine, 1.0);
        c.Tone(0, 0.01, new Adsr(0.0006, 0.012, 0, 0.006), Const(3100), Waveform.Triangle, 0.18);
        c.Noise(0, 0.004, new Adsr(0.0004, 0.006, 0, 0.003), 0.35, 11, lowPass: Const(7000), highPass: Const(1500));
        return Finish(c, fadeOut: 0.012);
    }

    /// <summary>
    /// Eating a ball: a bubble-like blip whose pitch leaps upward (cheerful, never a burp), an octave
    /// sparkle on top and a soft thump so it has body.
    /// </summary>
    private static double[] Gulp(double sr)
    {
        var c = new Canvas(0.15, sr);
        Func<double, double> rise = t => 260 * Math.Pow(3.4, 1 - Math.Exp(-t / 0.03));
        c.Tone(0, 0.1, new Adsr(0.002, 0.16, 0.0, 0.04), rise, Waveform.Sine, 1.0);
        c.Tone(0.004, 0.08, new Adsr(0.004, 0.09, 0.0, 0.03), t => 2 * rise(t), Waveform.Triangle, 0.22);
        c.Tone(0, 0.03, new Adsr(0.001, 0.04, 0, 0.01), Glide(190, 110, 0.03), Waveform.Sine, 0.45);
        c.Noise(0, 0.003, new Adsr(0.0005, 0.008, 0, 0.004), 0.3, 21, lowPass: Const(4000), highPass: Const(400));
        return Finish(c, fadeOut: 0.02);
    }

    /// <summary>
    /// A short explosion: a noise blast whose brightness falls away as it rolls on, a falling sine boom
    /// beneath, saturated so it hits hard at a modest peak, then a spray of debris crackles on top (added
    /// after the saturation, which would otherwise smear them into hiss).
    /// </summary>
    private static double[] Explosion(double sr)
    {
        var c = new Canvas(0.4, sr);
        c.Noise(0, 0.33, new Adsr(0.001, 0.36, 0, 0.06), 1.0, 31,
            lowPass: t => 350 + 6500 * Math.Exp(-t / 0.08), highPass: Const(40));
        c.Tone(0, 0.3, new Adsr(0.001, 0.33, 0, 0.06), t => 45 + 110 * Math.Exp(-t / 0.05), Waveform.Sine, 1.3);
        c.Tone(0, 0.1, new Adsr(0.001, 0.14, 0, 0.03), t => 95 + 160 * Math.Exp(-t / 0.02), Waveform.Triangle, 0.5);
        for (int i = 0; i < c.Data.Length; i++)
        {
            c.Data[i] = Math.Tanh(1.6 * c.Data[i]);
        }
        var rng = new Rng(32);
        for (int k = 0; k < 22; k++)
        {
            // Squaring bunches the crackles toward the start, where debris flies fastest.
            double at = 0.01 + 0.28 * Math.Pow(rng.NextDouble(), 2);
            c.Noise(at, 0.002, new Adsr(0.0005, 0.012, 0, 0.004), 0.35 * (1 - at / 0.3), rng.NextULong(),
                lowPass: Const(6000), highPass: Const(1200));
        }
        return Finish(c, fadeOut: 0.04);
    }

    /// <summary>
    /// The gate appears: bell tones climb a major pentatonic over a soft rising glide, with a trembling
    /// high shimmer that swells with them.
    /// </summary>
    private static double[] GateShimmer(double sr)
    {
        var c = new Canvas(0.7, sr);
        var bell = new Fm { Ratio = 2, IndexStart = 1.3, IndexEnd = 0.1, IndexDecay = 0.07, Amp = Adsr.Pluck(0.32, 0.05) };
        int[] climb = [81, 83, 85, 88, 90, 93, 95, 97, 100];
        for (int k = 0; k < climb.Length; k++)
        {
            c.Play(bell, 0.045 * k, Midi(climb[k]), 0.3, 0.5 + 0.5 * k / (climb.Length - 1), (ulong)k);
        }
        c.Tone(0, 0.45, new Adsr(0.18, 0.3, 0.7, 0.2), Glide(440, 880, 0.5), Waveform.Sine, 0.22,
            tremolo: t => 1 + 0.15 * Math.Sin(2 * Math.PI * 6 * t));
        c.Noise(0, 0.42, new Adsr(0.3, 0.2, 0.8, 0.25), 0.16, 41,
            lowPass: t => 4000 + 8000 * Math.Min(1, t / 0.5), highPass: Const(3500),
            gain: t => 0.6 + 0.4 * Math.Sin(2 * Math.PI * 22 * t));
        return Finish(c, fadeOut: 0.06);
    }

    /// <summary>
    /// Level won: a brassy C major call, three quick notes up to a held top C with vibrato, the chord filling
    /// in beneath it and sparkles over the top.
    /// </summary>
    private static double[] Fanfare(double sr)
    {
        var c = new Canvas(1.5, sr);
        var brass = new Subtractive
        {
            Oscs = [new(Waveform.Saw, -6), new(Waveform.Saw, 6), new(Waveform.Square, 0, 0.3)],
            Amp = new Adsr(0.012, 0.25, 0.7, 0.16),
            Cutoff = 1300, CutoffEnv = 1.6, CutoffDecay = 0.12, KeyTrack = 0.7, Poles = 2,
            VibratoCents = 18, VibratoDelay = 0.25, VibratoRate = 5.5,
        };
        c.Play(brass, 0.00, Midi(72), 0.085, 0.75, 1);
        c.Play(brass, 0.11, Midi(76), 0.085, 0.8, 2);
        c.Play(brass, 0.22, Midi(79), 0.085, 0.85, 3);
        c.Play(brass, 0.34, Midi(84), 0.82, 1.0, 4);
        c.Play(brass, 0.34, Midi(79), 0.82, 0.5, 5);
        c.Play(brass, 0.34, Midi(76), 0.82, 0.45, 6);
        var bass = new Subtractive { Oscs = [new(Waveform.Triangle)], Amp = new Adsr(0.01, 0.3, 0.6, 0.2) };
        c.Play(bass, 0.34, Midi(48), 0.8, 0.8, 7);
        var rng = new Rng(51);
        int[] sparkle = [96, 98, 100, 103, 105, 108];
        for (int k = 0; k < 12; k++)
        {
            double at = 0.38 + 0.75 * k / 12 + 0.03 * rng.NextDouble();
            c.Bell(at, Midi(sparkle[rng.Next(sparkle.Length)]), 0.12 * (1 - 0.5 * k / 12), (1, 1, 0.15), (2.01, 0.3, 0.06));
        }
        return Finish(c, fadeOut: 0.08);
    }

    /// <summary>
    /// The magnet: two quick strikes of a small steel bar (its inharmonic 1 : 2.76 : 5.40 : 8.93 modes),
    /// then the rising, trembling hum of a field switching on.
    /// </summary>
    private static double[] MagnetClink(double sr)
    {
        var c = new Canvas(0.4, sr);
        (double, double, double)[] bar = [(1, 1, 0.22), (2.76, 0.5, 0.1), (5.40, 0.3, 0.05), (8.93, 0.15, 0.03)];
        c.Bell(0, 2200, 0.9, bar);
        c.Bell(0.04, 2650, 0.55, bar);
        Func<double, double> hum = Glide(105, 135, 0.3);
        Func<double, double> wobble = t => 1 - 0.35 * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 11 * t));
        c.Tone(0.02, 0.22, new Adsr(0.06, 0.1, 0.8, 0.14), hum, Waveform.Saw, 0.55, lowPassHz: 700, tremolo: wobble);
        c.Tone(0.02, 0.22, new Adsr(0.06, 0.1, 0.8, 0.14), t => 2 * hum(t), Waveform.Sine, 0.3, tremolo: wobble);
        return Finish(c, fadeOut: 0.03);
    }

    /// <summary>
    /// The freeze: glassy FM chimes falling through a B minor chord, dusted with crackling high frost.
    /// </summary>
    private static double[] IcyChime(double sr)
    {
        var c = new Canvas(0.5, sr);
        var glass = new Fm { Ratio = 3.5, IndexStart = 1.6, IndexEnd = 0.05, IndexDecay = 0.05, Amp = Adsr.Pluck(0.3, 0.05) };
        int[] fall = [95, 90, 86, 83];
        for (int k = 0; k < fall.Length; k++)
        {
            c.Play(glass, 0.07 * k, Midi(fall[k]), 0.25, 1 - 0.12 * k, (ulong)k);
            c.Bell(0.07 * k, Midi(fall[k] + 12), 0.18, (1, 1, 0.12));
        }
        var crackle = new Rng(61);
        double sparkle = 0;
        int counter = 0;
        c.Noise(0, 0.3, new Adsr(0.02, 0.3, 0.3, 0.15), 0.2, 62, highPass: Const(6000), gain: _ =>
        {
            // A new random level every 10 ms, squared so most are quiet and a few flash: frost, not hiss.
            if (counter++ % (int)(0.01 * sr) == 0)
            {
                double r = crackle.NextDouble();
                sparkle = r * r;
            }
            return sparkle;
        });
        return Finish(c, fadeOut: 0.05);
    }

    /// <summary>
    /// Speed-up: a noise band and a saw-plus-sine tone sweeping up together, swelling to the top and
    /// dropping away quickly, like something shooting past.
    /// </summary>
    private static double[] SpeedWhoosh(double sr)
    {
        var c = new Canvas(0.4, sr);
        Func<double, double> centre = Glide(350, 6000, 0.3);
        var swell = new Adsr(0.26, 0.1, 0.9, 0.12);
        c.Noise(0, 0.28, swell, 1.0, 71, lowPass: t => centre(t) * 1.6, highPass: t => centre(t) * 0.6);
        c.Tone(0, 0.28, swell, Glide(180, 1400, 0.3), Waveform.Saw, 0.28, lowPassHz: 2500);
        c.Tone(0, 0.28, swell, Glide(360, 2800, 0.3), Waveform.Sine, 0.18);
        return Finish(c, fadeOut: 0.03);
    }

    /// <summary>
    /// A red envelope opens: a quick upward strum of coin-bright bells on a pentatonic (festive, never
    /// sour), then a scatter of tiny high tinkles fading out over a thin shimmer.
    /// </summary>
    private static double[] FestiveSparkle(double sr)
    {
        var c = new Canvas(0.6, sr);
        (double, double, double)[] coin = [(1, 1, 0.35), (2.01, 0.4, 0.2), (4.2, 0.2, 0.08)];
        int[] strum = [79, 81, 84, 86, 88, 91];
        for (int k = 0; k < strum.Length; k++)
        {
            c.Bell(0.028 * k, Midi(strum[k]), 0.45 + 0.08 * k, coin);
        }
        var rng = new Rng(81);
        int[] high = [96, 98, 100, 103, 105];
        for (int k = 0; k < 14; k++)
        {
            double at = 0.12 + 0.36 * rng.NextDouble();
            c.Bell(at, Midi(high[rng.Next(high.Length)]), 0.3 * (1 - (at - 0.12) / 0.45), (1, 1, 0.1), (2.01, 0.3, 0.05));
        }
        c.Noise(0, 0.4, new Adsr(0.05, 0.4, 0, 0.1), 0.08, 82, highPass: Const(7000));
        return Finish(c, fadeOut: 0.05);
    }

    /// <summary>The classic coin: a square B5 jumping to a ringing E6 (a fourth up), softened with a sine.</summary>
    private static double[] Coin(double sr)
    {
        var c = new Canvas(0.3, sr);
        Func<double, double> pitch = t => t < 0.07 ? Midi(83) : Midi(88);
        var env = new Adsr(0.001, 0, 1, 0.18);
        c.Tone(0, 0.115, env, pitch, Waveform.Square, 0.6, lowPassHz: 6000);
        c.Tone(0, 0.115, env, pitch, Waveform.Sine, 0.4);
        return Finish(c, fadeOut: 0.01);
    }

    /// <summary>
    /// Silence put before every effect. Vorbis rebuilds the first few milliseconds of a stream poorly: an
    /// effect whose sound starts on sample 0 decodes with a step there (up to -27 dBFS on the click). With
    /// 128 samples (3 ms) of silence the decoded file starts exactly at zero and the coding noise fades
    /// in under the onset instead.
    /// </summary>
    public const int LeadInSamples = 128;

    /// <summary>Removes DC, makes both ends exactly silent and sets the common peak and loudness ceiling.</summary>
    private static double[] Finish(Canvas c, double fadeOut)
    {
        Level.HighPass(c.Data, 30, c.Rate);
        Level.FadeEdges(c.Data, c.Rate, 0.0005, fadeOut);
        Level.NormalisePeak(c.Data, PeakDb);
        double loud = Level.LoudnessDb(c.Data, c.Rate);
        if (loud > MaxLoudnessDb)
        {
            Level.Scale(c.Data, Level.FromDb(MaxLoudnessDb - loud));
        }
        return [.. new double[LeadInSamples], .. c.Data];
    }
}
