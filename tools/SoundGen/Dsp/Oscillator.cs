namespace SoundGen.Dsp;

public enum Waveform { Sine, Square, Saw, Triangle, Noise }

/// <summary>
/// A phase-accumulating oscillator. The frequency is passed every sample, so sweeps and vibrato stay
/// phase-continuous (no clicks when the pitch moves). Saw and square use PolyBLEP to keep aliasing down,
/// which matters at 22 kHz where the bright waves would otherwise fold back as a harsh fizz.
/// Every shape except the square starts at zero, so a note can begin without a step.
/// </summary>
public struct Oscillator
{
    private double phase;
    private double held;
    private Rng rng;

    public Waveform Shape;

    /// <summary>Fraction of the cycle the square spends high (0.5 is a plain square, 0.125 a thin chip pulse).</summary>
    public double Duty;

    public Oscillator(Waveform shape, double startPhase = 0, double duty = 0.5, ulong seed = 1)
    {
        Shape = shape;
        phase = startPhase - Math.Floor(startPhase);
        Duty = duty;
        rng = new Rng(seed);
        held = rng.NextSigned();
    }

    /// <summary>
    /// The next sample. For noise, a frequency of zero or less gives white noise; a positive frequency
    /// holds each random value for one cycle, the stepped noise of old sound chips.
    /// </summary>
    public double Next(double freq, double sampleRate)
    {
        double dt = Math.Max(freq, 0) / sampleRate;
        double t = phase;
        double y;
        switch (Shape)
        {
            case Waveform.Sine:
                y = Math.Sin(2 * Math.PI * t);
                break;
            case Waveform.Saw:
                double s = Frac(t + 0.5);
                y = 2 * s - 1 - PolyBlep(s, dt);
                break;
            case Waveform.Square:
                y = (t < Duty ? 1.0 : -1.0) + PolyBlep(t, dt) - PolyBlep(Frac(t - Duty + 1), dt);
                break;
            case Waveform.Triangle:
                y = 1 - 4 * Math.Abs(Frac(t + 0.25) - 0.5);
                break;
            default:
                if (freq <= 0)
                {
                    y = rng.NextSigned();
                }
                else
                {
                    y = held;
                    if (t + dt >= 1)
                    {
                        held = rng.NextSigned();
                    }
                }
                break;
        }
        phase += dt;
        if (phase >= 1)
        {
            phase -= Math.Floor(phase);
        }
        return y;
    }

    private static double Frac(double x) => x - Math.Floor(x);

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
