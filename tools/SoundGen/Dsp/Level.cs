namespace SoundGen.Dsp;

/// <summary>Measuring and shaping the level of a whole buffer.</summary>
public static class Level
{
    public static double Peak(ReadOnlySpan<double> x)
    {
        double p = 0;
        foreach (double v in x)
        {
            p = Math.Max(p, Math.Abs(v));
        }
        return p;
    }

    public static double Rms(ReadOnlySpan<double> x)
    {
        if (x.Length == 0)
        {
            return 0;
        }
        double sum = 0;
        foreach (double v in x)
        {
            sum += v * v;
        }
        return Math.Sqrt(sum / x.Length);
    }

    /// <summary>
    /// The loudest RMS over any window of the given length: how loud a short effect feels, where the
    /// RMS over its whole length would be dragged down by its fading tail.
    /// </summary>
    public static double MaxWindowRms(ReadOnlySpan<double> x, int window)
    {
        if (x.Length <= window)
        {
            return Rms(x);
        }
        double sum = 0;
        for (int i = 0; i < window; i++)
        {
            sum += x[i] * x[i];
        }
        double best = sum;
        for (int i = window; i < x.Length; i++)
        {
            sum += x[i] * x[i] - x[i - window] * x[i - window];
            best = Math.Max(best, sum);
        }
        return Math.Sqrt(Math.Max(best, 0) / window);
    }

    /// <summary>
    /// Short-term loudness in dBFS: the loudest 50 ms of the signal, ear-weighted (<see cref="Weighted"/>).
    /// </summary>
    public static double LoudnessDb(ReadOnlySpan<double> x, double sampleRate) =>
        ToDb(MaxWindowRms(Weighted(x, sampleRate), (int)(0.05 * sampleRate)));

    /// <summary>Average level in dBFS, ear-weighted: how loud a long loop sounds overall.</summary>
    public static double WeightedRmsDb(ReadOnlySpan<double> x, double sampleRate) => ToDb(Rms(Weighted(x, sampleRate)));

    /// <summary>
    /// A gentle 100 Hz high-pass, a rough stand-in for the ear's weak low end: without it a sub-heavy
    /// boom would measure as loud as a bright beep of the same energy.
    /// </summary>
    private static double[] Weighted(ReadOnlySpan<double> x, double sampleRate)
    {
        var w = x.ToArray();
        HighPass(w, 100, sampleRate);
        return w;
    }

    public static double ToDb(double linear) => linear > 0 ? 20 * Math.Log10(linear) : double.NegativeInfinity;

    public static double FromDb(double db) => Math.Pow(10, db / 20);

    public static void Scale(Span<double> x, double gain)
    {
        for (int i = 0; i < x.Length; i++)
        {
            x[i] *= gain;
        }
    }

    public static void NormalisePeak(Span<double> x, double peakDb)
    {
        double p = Peak(x);
        if (p > 0)
        {
            Scale(x, FromDb(peakDb) / p);
        }
    }

    /// <summary>
    /// Soft limiter: untouched below the knee, then bends smoothly (matching slope at the knee) so the
    /// output approaches the ceiling but never reaches it. Being stateless it cannot pump, and it keeps a
    /// periodic signal periodic, which the music loops rely on.
    /// </summary>
    public static void SoftLimit(Span<double> x, double kneeDb, double ceilingDb)
    {
        double knee = FromDb(kneeDb);
        double room = FromDb(ceilingDb) - knee;
        for (int i = 0; i < x.Length; i++)
        {
            double a = Math.Abs(x[i]);
            if (a > knee)
            {
                x[i] = Math.Sign(x[i]) * (knee + room * Math.Tanh((a - knee) / room));
            }
        }
    }

    /// <summary>Removes DC and sub-bass rumble nobody hears but that eats headroom.</summary>
    public static void HighPass(Span<double> x, double cutoffHz, double sampleRate)
    {
        var f = new OnePole();
        for (int i = 0; i < x.Length; i++)
        {
            x[i] = f.HighPass(x[i], cutoffHz, sampleRate);
        }
    }

    /// <summary>Raised-cosine fades, so a one-shot starts and ends exactly at zero whatever its content.</summary>
    public static void FadeEdges(Span<double> x, double sampleRate, double fadeIn, double fadeOut)
    {
        int nIn = Math.Min(x.Length, (int)(fadeIn * sampleRate));
        for (int i = 0; i < nIn; i++)
        {
            x[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / nIn);
        }
        int nOut = Math.Min(x.Length, (int)(fadeOut * sampleRate));
        for (int i = 0; i < nOut; i++)
        {
            x[x.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / nOut);
        }
    }
}
