/*
 * Encode copies the pixels out, has MedianCut choose at most 256 colours from a sample of them,
 * maps each pixel to a palette index through Nearest and a cache, and writes the PNG chunks in
 * order. Chunk frames each block with its length and checksum. Alpha is never read, so
 * transparency is lost.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace BrineWold.Tools.Generate;

/// <summary>
/// Writes an opaque picture as a 256-colour PNG. The washes of a background use few hues, so a
/// median-cut palette keeps the look while the file shrinks to about a third of full colour;
/// every PNG reader (StbImageSharp included) expands it back to RGBA.
/// </summary>
public static class IndexedPng
{
    /// <summary>
    /// Expects four bytes per pixel, red first, with no padding between rows, as Ink.NewBitmap sets
    /// up; another layout would swap channels or shift rows.
    /// </summary>
    public static byte[] Encode(SKBitmap bmp)
    {
        int w = bmp.Width, h = bmp.Height;
        byte[] px = new byte[w * h * 4];
        Marshal.Copy(bmp.GetPixels(), px, 0, px.Length);
        var palette = MedianCut(px, 256);
        // One slot per colour at 5 bits a channel, so Nearest runs once per distinct key, not per
        // pixel. Shorts leave room for -1 as "not yet looked up" beside the indices 0 to 255.
        var lookup = new short[32 * 32 * 32];
        Array.Fill(lookup, (short)-1);
        // One filter byte (none) before every row of indices.
        byte[] raw = new byte[(w + 1) * h];
        for (int y = 0; y < h; y++)
        {
            int o = y * (w + 1);
            raw[o] = 0;
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                // For red 200, green 100, blue 50 the parts are 25, 12 and 6, giving 25 * 1024 +
                // 12 * 32 + 6 = 25990.
                int key = (px[i] >> 3) << 10 | (px[i + 1] >> 3) << 5 | (px[i + 2] >> 3);
                short idx = lookup[key];
                if (idx < 0)
                {
                    // Looks up the middle of the 8-wide cell (200, 100, 50 becomes 204, 100, 52),
                    // so the cached index does not depend on which pixel of the cell came first.
                    idx = (short)Nearest(palette, (px[i] & 0xF8) + 4, (px[i + 1] & 0xF8) + 4, (px[i + 2] & 0xF8) + 4);
                    lookup[key] = idx;
                }
                raw[o + 1 + x] = (byte)idx;
            }
        }
        using var ms = new MemoryStream();
        ms.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        // Eight bits per index, colour type 3 (palette), then the standard compression and filter
        // methods and no interlacing.
        ihdr[8] = 8; ihdr[9] = 3; ihdr[10] = 0; ihdr[11] = 0; ihdr[12] = 0;
        Chunk(ms, "IHDR", ihdr);
        var plte = new byte[palette.Count * 3];
        for (int i = 0; i < palette.Count; i++)
        {
            plte[i * 3] = palette[i].R; plte[i * 3 + 1] = palette[i].G; plte[i * 3 + 2] = palette[i].B;
        }
        Chunk(ms, "PLTE", plte);
        using (var z = new MemoryStream())
        {
            // The ZLibStream must be disposed before z is read, since that flushes the last block
            // and checksum; leaveOpen keeps z usable afterwards.
            using (var zs = new ZLibStream(z, CompressionLevel.SmallestSize, leaveOpen: true))
                zs.Write(raw);
            Chunk(ms, "IDAT", z.ToArray());
        }
        Chunk(ms, "IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    private readonly record struct Rgb(byte R, byte G, byte B);

    private static int Nearest(List<Rgb> palette, int r, int g, int b)
    {
        // Equal distances keep the lower index. The largest possible sum, 255 * 255 * 9 = 585225,
        // fits easily in an int.
        int best = 0, bestD = int.MaxValue;
        for (int i = 0; i < palette.Count; i++)
        {
            int dr = palette[i].R - r, dg = palette[i].G - g, db = palette[i].B - b;
            // Green weighs most to the eye, blue least.
            int d = dr * dr * 3 + dg * dg * 4 + db * db * 2;
            if (d < bestD) { bestD = d; best = i; }
        }
        return best;
    }

    private static List<Rgb> MedianCut(byte[] px, int colours)
    {
        // Every seventh pixel is sampled: 1920 by 1920 gives 526629 samples, exactly this
        // capacity. Skipped pixels are still mapped to the palette but do not shape it.
        var samples = new List<Rgb>(px.Length / 4 / 7 + 1);
        for (int i = 0; i < px.Length; i += 4 * 7)
            samples.Add(new Rgb(px[i], px[i + 1], px[i + 2]));
        var boxes = new List<List<Rgb>> { samples };
        while (boxes.Count < colours)
        {
            // Split the box with the widest spread along its widest channel.
            int bi = -1, bestRange = 0, channel = 0;
            for (int i = 0; i < boxes.Count; i++)
            {
                if (boxes[i].Count < 2) continue;
                var (rr, gr, br) = Ranges(boxes[i]);
                // Spread is weighted by the square root of the box's size, so a large area can win
                // over a few stray pixels: range 10 over 10000 samples scores 1000, range 200 over
                // 16 scores 800.
                int range = Math.Max(rr, Math.Max(gr, br)) * (int)Math.Sqrt(boxes[i].Count);
                if (range > bestRange)
                {
                    bestRange = range; bi = i;
                    channel = rr >= gr && rr >= br ? 0 : gr >= br ? 1 : 2;
                }
            }
            // A box of a single colour scores 0 and is never chosen, so a picture with few colours
            // stops here with a shorter palette.
            if (bi < 0) break;
            var box = boxes[bi];
            box.Sort((a, b) => channel switch { 0 => a.R.CompareTo(b.R), 1 => a.G.CompareTo(b.G), _ => a.B.CompareTo(b.B) });
            // Splitting by count, with at least two samples in the box, leaves neither half empty.
            int mid = box.Count / 2;
            boxes[bi] = box.GetRange(0, mid);
            boxes.Add(box.GetRange(mid, box.Count - mid));
        }
        var palette = new List<Rgb>(boxes.Count);
        foreach (var box in boxes)
        {
            // Only the starting box can be empty, when there are no pixels; skipping it avoids a
            // division by zero.
            if (box.Count == 0) continue;
            long r = 0, g = 0, b = 0;
            foreach (var c in box) { r += c.R; g += c.G; b += c.B; }
            palette.Add(new Rgb((byte)(r / box.Count), (byte)(g / box.Count), (byte)(b / box.Count)));
        }
        return palette;
    }

    private static (int, int, int) Ranges(List<Rgb> box)
    {
        // The limits start inverted so that the first sample sets both ends of each channel.
        byte r0 = 255, r1 = 0, g0 = 255, g1 = 0, b0 = 255, b1 = 0;
        foreach (var c in box)
        {
            if (c.R < r0) r0 = c.R; if (c.R > r1) r1 = c.R;
            if (c.G < g0) g0 = c.G; if (c.G > g1) g1 = c.G;
            if (c.B < b0) b0 = c.B; if (c.B > b1) b1 = c.B;
        }
        return (r1 - r0, g1 - g0, b1 - b0);
    }

    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// Precomputes the CRC-32 step for each byte value, using the bit-reversed polynomial PNG
    /// requires, so Chunk needs one lookup per byte.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        // The buffer is used twice, first for the length and then for the CRC. The length counts
        // the data alone, whereas the CRC covers type and data, so an empty IEND still has a
        // checksum.
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in typeBytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        crc ^= 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(len, crc);
        s.Write(len);
    }
}
