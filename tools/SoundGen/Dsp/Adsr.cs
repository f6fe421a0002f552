namespace SoundGen.Dsp;

/// <summary>
/// Attack-decay-sustain-release envelope. Attack is linear; decay and release are exponential (they
/// sound natural), and the release is also bent to reach exactly zero at its end so a note never stops
/// on a step. Decay and release times are the time to fall about 40 dB.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck or plucked shape: instant attack, falls away whether the key is held or not.</summary>
    public static Adsr Pluck(double decay, double release = 0.05, double attack = 0.002) =>
        new(attack, decay, 0, release);

    /// <summary>How long a note held for <paramref name="gate"/> seconds keeps sounding.</summary>
    public double Length(double gate) => gate + Release;

    public double At(double t, double gate)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t < gate)
        {
            return Held(t);
        }
        double x = Release > 0 ? (t - gate) / Release : 1;
        if (x >= 1)
        {
            return 0;
        }
        return Held(gate) * Math.Exp(-4.6 * x) * (1 - x);
    }

    private double Held(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }
        if (Decay <= 0)
        {
            return Sustain;
        }
        return Sustain + (1 - Sustain) * Math.Exp(-4.6 * (t - Attack) / Decay);
    }
}
