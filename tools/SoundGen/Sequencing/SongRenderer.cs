using SoundGen.Dsp;
using SoundGen.Instruments;

namespace SoundGen.Sequencing;

/// <summary>
/// Renders a song to a seamless loop. The song is played twice in a row and only the second pass is kept:
/// it already carries the tails (releases, echoes, filter state) that spill over from the end of the first,
/// exactly as they will spill over when the game wraps the loop, so its last sample runs straight into its
/// first. Every note draws its noise from a seed of its own position in the loop, so both passes are the same.
/// </summary>
public static class SongRenderer
{
    public static double[] Render(Song song, double sampleRate)
    {
        int loop = song.LoopSamples(sampleRate);
        return RenderPasses(song, sampleRate, 2)[loop..];
    }

    /// <summary>
    /// The song played <paramref name="passes"/> times back to back, unlooped. From the second pass on every
    /// pass should be the same; that is what makes <see cref="Render"/> seamless, and this lets it be checked.
    /// </summary>
    public static double[] RenderPasses(Song song, double sampleRate, int passes)
    {
        int loop = song.LoopSamples(sampleRate);
        int total = Song.StepsPerBar * song.Bars;
        double stepSamples = loop / (double)total;
        var mix = new double[passes * loop];
        var duck = DuckEnvelope(song, loop, passes, stepSamples, sampleRate);

        for (int ti = 0; ti < song.Tracks.Length; ti++)
        {
            var track = song.Tracks[ti];
            var bus = new double[passes * loop];
            var events = Patterns.Parse(song, track);
            for (int pass = 0; pass < passes; pass++)
            {
                foreach (var e in events)
                {
                    int offset = pass * loop + StepOffset(song, e.Step, stepSamples);
                    double gate = e.Length * stepSamples / sampleRate;
                    for (int v = 0; v < e.Midi.Length; v++)
                    {
                        ulong seed = Rng.Hash(ti, e.Step, v);
                        // A little deterministic spread in velocity keeps repeated hits from sounding machine-stamped.
                        double human = 1 + 0.08 * (new Rng(seed).NextDouble() - 0.5);
                        double freq = Scale.Frequency(e.Midi[v]);
                        track.Instrument.Render(bus, new Note(offset, freq, gate, e.Velocity * human, seed, sampleRate));
                    }
                }
            }
            if (track.Echo is { } echo)
            {
                new FeedbackDelay((int)Math.Round(echo.Steps * stepSamples), echo.Feedback, echo.Mix, echo.DampingHz)
                    .Apply(bus, sampleRate);
            }
            for (int i = 0; i < bus.Length; i++)
            {
                mix[i] += bus[i] * track.Gain * (1 - track.Duck * duck[i]);
            }
        }

        Level.HighPass(mix, 25, sampleRate);
        return mix;
    }

    private static int StepOffset(Song song, int step, double stepSamples)
    {
        double swing = step % 2 == 1 ? song.Swing : 0;
        return (int)Math.Round((step + swing) * stepSamples);
    }

    /// <summary>
    /// 0..1 per sample: jumps up (over 4 ms, so sustained notes do not click) on every hit of the duck
    /// source, then recovers over about 150 ms.
    /// </summary>
    private static double[] DuckEnvelope(Song song, int loop, int passes, double stepSamples, double sampleRate)
    {
        var env = new double[passes * loop];
        var hits = new List<int>();
        foreach (var t in song.Tracks.Where(t => t.DuckSource))
        {
            foreach (var e in Patterns.Parse(song, t))
            {
                for (int pass = 0; pass < passes; pass++)
                {
                    hits.Add(pass * loop + StepOffset(song, e.Step, stepSamples));
                }
            }
        }
        int attack = (int)(0.004 * sampleRate);
        int length = (int)(0.3 * sampleRate);
        foreach (int h in hits)
        {
            for (int i = 0; i < length && h + i < env.Length; i++)
            {
                double t = i / sampleRate;
                double v = Math.Min(1, i / (double)attack) * Math.Exp(-t / 0.06) * (1 - i / (double)length);
                env[h + i] = Math.Max(env[h + i], v);
            }
        }
        return env;
    }
}
