/*
 * Writes a fixed 44-byte header and then the samples in one forward pass, so the sizes are worked
 * out from the sample count first.
 */
namespace SoundGen.Output;

/// <summary>Writes mono 16-bit PCM WAV, the input oggenc expects.</summary>
public static class WavFile
{
    public static void Write(string path, ReadOnlySpan<double> samples, int sampleRate)
    {
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size skips its own first 8 bytes: 44 - 8 = 36, plus the data.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);              // PCM
        w.Write((short)1);              // mono
        w.Write(sampleRate);
        w.Write(sampleRate * 2);        // bytes per second
        w.Write((short)2);              // bytes per frame
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (double s in samples)
        {
            // Clamping before the cast flattens samples beyond ±1: 1.2 scales to 39320 and is
            // stored as 32767.
            w.Write((short)Math.Clamp(Math.Round(s * 32767), -32768, 32767));
        }
    }
}
