/*
 * Picks a reader by the file's extension and divides an amount found in the headers by a rate:
 * bytes by bytes per second for WAV, samples by samples per second for Ogg. The result is in
 * seconds, and 0 means the length could not be told.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads how long a sound file plays from its headers (Ogg Vorbis and WAV), without decoding it.</summary>
public static class AudioLength
{
    public static float Of(string file)
    {
        try
        {
            var ext = Path.GetExtension(file).ToLowerInvariant();
            return ext switch
            {
                ".wav" => Wav(file),
                ".ogg" => Ogg(file),
                _ => 0f,
            };
        }
        catch (Exception ex) when (ex is IOException or ArgumentOutOfRangeException or UnauthorizedAccessException)
        {
            // Reading past the end of a truncated file throws ArgumentOutOfRangeException, so a
            // cut-off header gives 0 too.
            return 0f;
        }
    }

    private static float Wav(string file)
    {
        var data = File.ReadAllBytes(file).AsSpan();
        int byteRate = 0;
        for (int at = 12; at + 8 <= data.Length;)
        {
            var id = data.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(data[(at + 4)..]);
            if (id.SequenceEqual("fmt "u8)) byteRate = BinaryPrimitives.ReadInt32LittleEndian(data[(at + 16)..]);
            if (id.SequenceEqual("data"u8)) return byteRate > 0 ? (float)size / byteRate : 0f;
            // Chunks are padded to an even length: a size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        return 0f;
    }

    /// <summary>The last page's granule position over the identification header's sample rate.</summary>
    private static float Ogg(string file)
    {
        var data = File.ReadAllBytes(file).AsSpan();
        int vorbis = data.IndexOf("\u0001vorbis"u8);
        if (vorbis < 0) return 0f;
        // The rate follows 7 marker bytes, a 4-byte version and a 1-byte channel count.
        int rate = BinaryPrimitives.ReadInt32LittleEndian(data[(vorbis + 12)..]);
        int last = data.LastIndexOf("OggS"u8);
        if (last < 0 || rate <= 0) return 0f;
        long granule = BinaryPrimitives.ReadInt64LittleEndian(data[(last + 6)..]);
        return granule > 0 ? (float)granule / rate : 0f;
    }
}
