/*
 * Turns a raw RGBA buffer into a complete PNG held in memory. Encode writes the signature and then
 * the header, pixel and end chunks in that order, since PNG readers expect it. The pixel data
 * passes through Filter, which makes rows easier to compress, and then through zlib. WriteChunk
 * frames each chunk and uses Crc32 for its checksum. Calls share only the constant CRC table.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace UiArtGen.Raster;

/// <summary>
/// A minimal PNG writer: 8-bit RGBA, one IDAT, and per row the filter that makes the row smallest by the
/// usual sum-of-absolute-differences estimate. No time stamp or other varying chunk is written, so the
/// same pixels always give the same bytes.
/// </summary>
public static class Png
{
    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        // Rows are packed with no padding, so a 2 by 3 image needs exactly 24 bytes.
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;  // bits per channel
        ihdr[9] = 6;  // colour type: RGBA
        // compression, filter method and interlace stay 0
        WriteChunk(file, "IHDR", ihdr);

        using (var idat = new MemoryStream())
        {
            // Disposing z writes out the last compressed data and the zlib checksum, so this block
            // must end before idat is read.
            using (var z = new ZLibStream(idat, CompressionLevel.SmallestSize, leaveOpen: true))
                z.Write(Filter(rgba, width, height));
            WriteChunk(file, "IDAT", idat.ToArray());
        }
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] Filter(byte[] rgba, int width, int height)
    {
        int stride = width * 4;
        // Each row gains one leading byte for its filter type: 2 by 3 pixels give (8 + 1) * 3 = 27
        // bytes.
        var output = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            var row = rgba.AsSpan(y * stride, stride);
            var prev = y > 0 ? rgba.AsSpan((y - 1) * stride, stride) : Span<byte>.Empty;
            long bestCost = long.MaxValue;
            byte bestType = 0;
            for (byte type = 0; type <= 4; type++)
            {
                long cost = 0;
                for (int i = 0; i < stride; i++)
                {
                    // Neighbours are the same channel one pixel left (a), above (b) and above left
                    // (c), taken from unfiltered pixels; those outside the image count as 0.
                    int a = i >= 4 ? row[i - 4] : 0;
                    int b = prev.IsEmpty ? 0 : prev[i];
                    int c = i >= 4 && !prev.IsEmpty ? prev[i - 4] : 0;
                    int predicted = type switch
                    {
                        0 => 0,
                        1 => a,
                        2 => b,
                        3 => (a + b) >> 1,
                        _ => Paeth(a, b, c),
                    };
                    // The difference wraps modulo 256, which a decoder undoes by adding: 3 - 5 is
                    // stored as 254 and costs 2 below.
                    byte v = (byte)(row[i] - predicted);
                    candidate[i] = v;
                    cost += v < 128 ? v : 256 - v;
                }
                // Strict comparison lets the lowest filter type win a tie, keeping the choice
                // deterministic.
                if (cost < bestCost)
                {
                    bestCost = cost;
                    bestType = type;
                    candidate.CopyTo(best, 0);
                }
            }
            output[y * (stride + 1)] = bestType;
            best.CopyTo(output, y * (stride + 1) + 1);
        }
        return output;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a=10, b=20, c=10
    /// the estimate is 20, so b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length. Update neither presets nor inverts
        // the register, so calls can be chained and both steps happen here.
        uint crc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(len, crc);
        s.Write(len);
    }

    /// <summary>The CRC-32 of PNG chunks (ISO 3309, reflected polynomial 0xEDB88320).</summary>
    public static class Crc32
    {
        private static readonly uint[] Table = BuildTable();

        private static uint[] BuildTable()
        {
            var t = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                t[n] = c;
            }
            return t;
        }

        public static uint Update(uint crc, ReadOnlySpan<byte> data)
        {
            foreach (byte b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc;
        }
    }
}
