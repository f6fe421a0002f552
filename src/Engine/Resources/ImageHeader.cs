/*
 * Takes a PNG's width and height from its first 24 bytes, after checking the signature and the
 * IHDR tag at bytes 12 to 15.
 */
using System.Buffers.Binary;

namespace Engine.Resources;

/// <summary>Reads an image's size from its header without decoding it, so headless runs know sprite sizes.</summary>
public static class ImageHeader
{
    private static ReadOnlySpan<byte> PngSignature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    public static (int Width, int Height) ReadPngSize(string file)
    {
        Span<byte> head = stackalloc byte[24];
        using (var stream = File.OpenRead(file))
        {
            // A plain Read may return fewer bytes than asked, so ReadAtLeast keeps reading until
            // 24 are in or the file ends.
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
                throw new InvalidDataException($"{file} is too short to be a PNG image");
        }
        if (!head[..8].SequenceEqual(PngSignature) || head[12] != (byte)'I' || head[13] != (byte)'H' || head[14] != (byte)'D' || head[15] != (byte)'R')
            throw new InvalidDataException($"{file} is not a PNG image");
        int w = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
        int h = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        // The fields are read as signed, so a value with the top bit set is refused here too.
        if (w <= 0 || h <= 0) throw new InvalidDataException($"{file} has an invalid size {w}x{h}");
        return (w, h);
    }
}
