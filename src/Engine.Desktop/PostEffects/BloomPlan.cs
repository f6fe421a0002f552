namespace Engine.Desktop.PostEffects;

/// <summary>The programs of the bloom, numbered as its passes: bright pass, blur, composite.</summary>
internal enum BloomPassKind
{
    /// <summary>Keeps the bright part of each channel while it downsamples to a quarter.</summary>
    BrightDownsample = 0,

    /// <summary>Blurs by the spread while it resizes (halving or doubling).</summary>
    Blur = 1,

    /// <summary>The picture plus the blurred bright image times the intensity, onto the screen.</summary>
    Composite = 3,
}

/// <summary>One render into a temporary image: the program and the image's size.</summary>
internal readonly record struct BloomStep(BloomPassKind Pass, int Width, int Height);

/// <summary>
/// The chain of images a bloom renders through, before its composite: a quarter of the picture (integer
/// division) with the bright pass, then, when there is more than one iteration, iterations − 1 halvings and
/// iterations − 1 doublings with the blur. No image is smaller than one pixel on either side.
/// </summary>
internal static class BloomPlan
{
    public static int StepCount(int iterations) => 1 + 2 * Math.Max(0, iterations - 1);

    /// <summary>Writes the steps for a picture of the given size into <paramref name="steps"/> (at least <see cref="StepCount"/> long).</summary>
    public static void Fill(int width, int height, int iterations, Span<BloomStep> steps)
    {
        int blurs = Math.Max(0, iterations - 1);
        int w = AtLeastOne(width / 4), h = AtLeastOne(height / 4);
        int at = 0;
        steps[at++] = new BloomStep(BloomPassKind.BrightDownsample, w, h);
        for (int i = 0; i < blurs; i++)
        {
            w = AtLeastOne(w / 2);
            h = AtLeastOne(h / 2);
            steps[at++] = new BloomStep(BloomPassKind.Blur, w, h);
        }
        for (int i = 0; i < blurs; i++)
        {
            w *= 2;
            h *= 2;
            steps[at++] = new BloomStep(BloomPassKind.Blur, w, h);
        }
    }

    private static int AtLeastOne(int v) => Math.Max(1, v);
}
