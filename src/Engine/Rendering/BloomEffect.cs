using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Bloom: the bright parts of the camera's image, blurred and added back over it. The backend keeps the bright
/// part of each colour channel (<see cref="ThresholdParams"/>), downsamples it to a quarter of the image, blurs it
/// by halving and doubling it <see cref="BlurIterations"/> − 1 times, then adds it times <see cref="Intensity"/>.
/// The defaults are those of a freshly created effect.
/// </summary>
public class BloomEffect : PostEffect
{
    /// <summary>Channel level below which nothing glows (0 to 1).</summary>
    public float Threshold { get; set; } = 0.25f;

    /// <summary>Stretches what passes the threshold back to the full 0 to 1 range.</summary>
    public bool NormalizeThreshold { get; set; }

    /// <summary>How strongly the blurred bright image is added over the picture.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Spread of each blur step, in texels of the image being blurred.</summary>
    public float BlurSize { get; set; } = 1f;

    /// <summary>1 keeps the quarter-size bright image as it is; each step more halves it once more and doubles it back.</summary>
    public int BlurIterations { get; set; } = 2;

    /// <summary>
    /// Scale and offset of the bright pass (x, y; z and w are 0): a channel c glows by max(0, c·x + y).
    /// Plain: (1, −threshold). Normalised: (1 / (1 − threshold), −threshold / (1 − threshold)), so what passes spans
    /// 0 to 1; a threshold of 1 or more lets nothing through rather than dividing by zero.
    /// </summary>
    public Vector4 ThresholdParams => ThresholdParamsFor(Threshold, NormalizeThreshold);

    public static Vector4 ThresholdParamsFor(float threshold, bool normalize)
    {
        if (!normalize) return new Vector4(1f, -threshold, 0f, 0f);
        if (threshold >= 1f) return Vector4.Zero;
        float scale = 1f / (1f - threshold);
        return new Vector4(scale, -threshold * scale, 0f, 0f);
    }
}
