/*
 * Paints levels into an in-memory pixel buffer and encodes it as PNG without an imaging library.
 * Write tiles many levels over numbered sheets, while WriteWaves puts the waves of one level side
 * by side; both hand Draw the top-left pixel of a cell. Draw converts ground coordinates to pixels
 * and paints from back to front, so later shapes cover earlier ones. The nested Image holds the
 * pixels, clips what is drawn to its bounds and produces the file bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using SnakeGame;
using G = SnakeGame.LevelGeometry;

namespace LevelGen;

/// <summary>
/// Pictures of the levels seen from above, for a person to look at after a change (not for committing): the floor
/// with the start and end areas, the ground each obstacle covers, the cylinders where they start, the balls of
/// each wave in their own colour and the pick-ups. +Z is up in the picture. Fifteen levels to a sheet.
/// </summary>
internal static class ReviewSheet
{
    /// <summary>
    /// Pixels per ground unit; positions, radii and the cell size all scale with it.
    /// </summary>
    private const int Scale = 40;
    private const int Pad = 6;
    private const int PerRow = 5, Rows = 3;

    /// <summary>
    /// Colours are 0xRRGGBB. Wave w takes entry (w - 1) % 8, so wave 9 has the colour of wave 1
    /// again.
    /// </summary>
    private static readonly uint[] WaveColours = [0xE53935, 0xFB8C00, 0xFDD835, 0x43A047, 0x1E88E5, 0x8E24AA, 0x00ACC1, 0x6D4C41];

    /// <summary>
    /// Being an iterator, this draws and saves a sheet only when the caller asks for the next name;
    /// calling it without enumerating the result writes nothing.
    /// </summary>
    public static IEnumerable<string> Write(string pathPrefix, IReadOnlyList<BuiltLevel> levels)
    {
        int w = (int)(G.FloorWidth * Scale), h = (int)(G.FloorDepth * Scale);
        int cellW = w + 2 * Pad, cellH = h + 2 * Pad;
        // The loop runs while the sheet's first index is a real level, so 105 levels give 7 sheets
        // and 16 would give 2, the second with one cell used.
        for (int sheet = 0; sheet * PerRow * Rows < levels.Count; sheet++)
        {
            var img = new Image(cellW * PerRow, cellH * Rows, 0x202020);
            for (int k = 0; k < PerRow * Rows; k++)
            {
                int index = sheet * PerRow * Rows + k;
                if (index >= levels.Count) break;
                // Cells fill left to right, then down: k = 7 lands in column 2, row 1, counted
                // from 0.
                Draw(img, levels[index], (k % PerRow) * cellW + Pad, (k / PerRow) * cellH + Pad);
            }
            string file = $"{pathPrefix}-{sheet + 1}.png";
            File.WriteAllBytes(file, img.Png());
            yield return file;
        }
    }

    /// <summary>One level wave by wave, side by side: what is on the field while each wave is played.</summary>
    public static string WriteWaves(string file, BuiltLevel level)
    {
        int w = (int)(G.FloorWidth * Scale), h = (int)(G.FloorDepth * Scale);
        int waves = level.Model.waveList!.Count;
        var img = new Image((w + 2 * Pad) * waves, h + 2 * Pad, 0x202020);
        // Passes k + 1 because waves are matched by their own number, which counts from 1; 0 would
        // mean all waves.
        for (int k = 0; k < waves; k++) Draw(img, level, k * (w + 2 * Pad) + Pad, Pad, k + 1);
        File.WriteAllBytes(file, img.Png());
        return file;
    }

    /// <summary>
    /// Paints one level with its floor corner at (ox, oy). An onlyWave of 0 shows all waves
    /// together.
    /// </summary>
    private static void Draw(Image img, BuiltLevel level, int ox, int oy, int onlyWave = 0)
    {
        (double, double) Px(double x, double z) => (ox + (x - G.MinX) * Scale, oy + (G.MaxZ - z) * Scale);
        int w = (int)(G.FloorWidth * Scale), h = (int)(G.FloorDepth * Scale);
        img.Rect(ox, oy, w, h, 0x8FE3C9);
        var props = level.Model.propList!;
        // First throws when nothing matches, so a level must hold a start, an end and, further
        // down, a flag.
        var start = props.First(p => p.propType == PropType.qidian);
        var end = props.First(p => p.propType == PropType.zhongdian);
        foreach (var area in new[] { G.StartArea(start.pos.X, start.pos.Z), G.EndArea(end.pos.X, end.pos.Z) })
        {
            // Z grows upward while pixel rows grow downward, so the top-left corner comes from
            // MinX with MaxZ and the bottom-right from MaxX with MinZ.
            var (x0, y0) = Px(area.MinX, area.MaxZ);
            var (x1, y1) = Px(area.MaxX, area.MinZ);
            img.Rect((int)x0, (int)y0, (int)(x1 - x0), (int)(y1 - y0), 0xC8F0E0);
        }
        // Swept ground is painted before the cylinders, which would otherwise disappear under it.
        foreach (var o in level.Obstacles.Where(o => o.Travels))
            foreach (var p in o.Sweep.Skeleton())
            {
                var (x, y) = Px(p.X, p.Z);
                img.Disc(x, y, o.Sweep.Radius * Scale, 0xF2B8B5);
            }
        foreach (var p in props.Where(p => LevelGeometry.IsCylinder(p.propType)))
        {
            var (x, y) = Px(p.pos.X, p.pos.Z);
            // A pulse is tested before a spin, so a cylinder that does both gets the pulse colour.
            img.Disc(x, y, G.FootprintRadius(p) * Scale, p.yScale.X != 0 ? 0xB71C1Cu : p.rotation.X != 0 ? 0x6A1B9Au : 0x424242u);
        }
        foreach (var gate in new[] { start, end })
        {
            var (x, y) = Px(gate.pos.X - G.GateHalfWidth, gate.pos.Z + G.GateHalfDepth);
            img.Rect((int)x, (int)y, (int)(2 * G.GateHalfWidth * Scale), (int)(2 * G.GateHalfDepth * Scale), gate == start ? 0x2E7D32u : 0x1565C0u);
        }
        var flag = props.First(p => p.propType == PropType.qi);
        var (fx, fy) = Px(flag.pos.X, flag.pos.Z);
        img.Disc(fx, fy, G.FlagRadius * Scale * 0.6, 0x0D47A1);
        var snake = G.SnakeStart(start.pos.X, start.pos.Z);
        // The Y of this point is its Z on the ground, hence its place as the second argument.
        var (sx, sy) = Px(snake.X, snake.Y);
        img.Disc(sx, sy, G.HeadRadius * Scale, 0x00C853);
        foreach (var wave in level.Model.waveList!)
            foreach (var p in wave.propList!)
            {
                // Drawing one wave: its balls, and the pick-ups still on the field from it and the waves before.
                if (onlyWave > 0 && (wave.wave > onlyWave || (wave.wave < onlyWave && LevelGeometry.IsBall(p.propType)))) continue;
                var (x, y) = Px(p.pos.X, p.pos.Z);
                if (LevelGeometry.IsBall(p.propType))
                {
                    // The dots painted on top tell apart waves that share a colour: a wave 9 ball
                    // looks like wave 1 but carries eight dots in two rows of four.
                    img.Disc(x, y, G.BallRadius * Scale, WaveColours[(wave.wave - 1) % WaveColours.Length]);
                    // The wave number as that many dots, for waves after the first.
                    for (int d = 1; d < wave.wave; d++) img.Disc(x - 6 + (d - 1) % 4 * 4, y - 3 + (d - 1) / 4 * 4, 1.2, 0x000000);
                }
                else
                {
                    uint c = p.propType switch
                    {
                        PropType.zhadan => 0x000000,
                        PropType.citie => 0xFF00FF,
                        PropType.zanting => 0x00FFFF,
                        PropType.jiasu => 0xFFFF00,
                        _ => 0xFFFFFF,
                    };
                    img.Disc(x, y, G.FootprintRadius(p) * Scale, c);
                    // The large disc shows the kind of pick-up, so its wave is told by this small
                    // centre in the wave's colour.
                    img.Disc(x, y, 3, WaveColours[(wave.wave - 1) % WaveColours.Length]);
                }
            }
        // The level number as a row of ten-blocks and dots in the corner.
        int n = level.Model.level;
        // Level 105 gets ten blocks for the tens and, in the row below, five dots for the units.
        for (int i = 0; i < n / 10; i++) img.Rect(ox + 2 + i * 7, oy + 2, 5, 5, 0x000000);
        for (int i = 0; i < n % 10; i++) img.Rect(ox + 2 + i * 5, oy + 9, 3, 3, 0x000000);
    }

    private sealed class Image(int width, int height, uint fill)
    {
        /// <summary>
        /// Pixels are stored row by row, so (x, y) is at y * width + x.
        /// </summary>
        private readonly uint[] _px = Enumerable.Repeat(fill, width * height).ToArray();

        public void Rect(int x, int y, int w, int h, uint c)
        {
            // Clamping both ends lets a rectangle hang over the edge; the far edges x + w and y +
            // h are not painted.
            for (int j = Math.Max(0, y); j < Math.Min(height, y + h); j++)
                for (int i = Math.Max(0, x); i < Math.Min(width, x + w); i++) _px[j * width + i] = c;
        }

        public void Disc(double cx, double cy, double r, uint c)
        {
            // A pixel is painted when its centre, half a pixel in from its corner, lies within the
            // radius. The bounds test comes first, so a disc may cross the image edge.
            for (int j = (int)Math.Floor(cy - r); j <= (int)Math.Ceiling(cy + r); j++)
                for (int i = (int)Math.Floor(cx - r); i <= (int)Math.Ceiling(cx + r); i++)
                    if (i >= 0 && j >= 0 && i < width && j < height && (i + 0.5 - cx) * (i + 0.5 - cx) + (j + 0.5 - cy) * (j + 0.5 - cy) <= r * r)
                        _px[j * width + i] = c;
        }

        public byte[] Png()
        {
            // PNG puts a filter byte before each row. It is left at 0, meaning unfiltered, so
            // pixel data starts at row + 1.
            var raw = new byte[height * (1 + width * 3)];
            for (int j = 0; j < height; j++)
            {
                int row = j * (1 + width * 3);
                for (int i = 0; i < width; i++)
                {
                    uint c = _px[j * width + i];
                    raw[row + 1 + i * 3] = (byte)(c >> 16);
                    raw[row + 2 + i * 3] = (byte)(c >> 8);
                    raw[row + 3 + i * 3] = (byte)c;
                }
            }
            using var ms = new MemoryStream();
            // The PNG signature has to precede all chunks.
            ms.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
            var header = new byte[13];
            BinaryPrimitives.WriteInt32BigEndian(header, width);
            BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
            // Eight bits per channel and colour type 2, plain RGB, match the three bytes per pixel
            // above. The last three header bytes stay 0: standard compression and filtering, no
            // interlacing.
            header[8] = 8;
            header[9] = 2;
            Chunk(ms, "IHDR", header);
            using (var z = new MemoryStream())
            {
                // The compressor must be disposed before z is read, since closing it writes the
                // final block and checksum.
                using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(raw);
                Chunk(ms, "IDAT", z.ToArray());
            }
            Chunk(ms, "IEND", []);
            return ms.ToArray();
        }

        /// <summary>
        /// Writes length, type, data and CRC in the order PNG demands. The length counts the data
        /// alone, whereas the CRC covers type and data, which is why those two are joined first.
        /// </summary>
        private static void Chunk(Stream s, string type, byte[] data)
        {
            Span<byte> len = stackalloc byte[4];
            BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
            s.Write(len);
            var typed = new byte[4 + data.Length];
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(typed, 0);
            data.CopyTo(typed, 4);
            s.Write(typed);
            BinaryPrimitives.WriteUInt32BigEndian(len, Crc(typed));
            s.Write(len);
        }

        /// <summary>
        /// The CRC-32 that PNG uses, worked out bit by bit, lowest bit first. It starts from all
        /// ones and is inverted at the end; readers reject chunks if either step is missing.
        /// </summary>
        private static uint Crc(byte[] data)
        {
            uint crc = 0xFFFFFFFF;
            foreach (byte b in data)
            {
                crc ^= b;
                for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
            }
            return ~crc;
        }
    }
}
