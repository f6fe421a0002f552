namespace SoundGen.Dsp;

/// <summary>
/// One-pole filter, 6 dB per octave. Gentle enough that sweeping the cutoff every sample never rings or
/// zips; cascade two for a steeper slope. Use one instance per signal path, since it keeps state.
/// </summary>
public struct OnePole
{
    private double z;

    public double LowPass(double x, double cutoffHz, double sampleRate)
    {
        z += Coefficient(cutoffHz, sampleRate) * (x - z);
        return z;
    }

    public double HighPass(double x, double cutoffHz, double sampleRate) => x - LowPass(x, cutoffHz, sampleRate);

    private static double Coefficient(double cutoffHz, double sampleRate)
    {
        double fc = Math.Clamp(cutoffHz, 1, sampleRate * 0.49);
        return 1 - Math.Exp(-2 * Math.PI * fc / sampleRate);
    }
}
