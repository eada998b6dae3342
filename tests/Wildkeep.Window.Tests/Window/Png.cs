/*
 * Decodes a screenshot so that window tests can check its size and judge its content by colour
 * counts, averages and brightness. Read walks the file's chunks, joins and inflates the image
 * data, undoes each row's filter and passes the pixels to the private constructor. The region
 * methods read through the indexer, which leaves out alpha, and expect a rectangle that lies
 * inside the image.
 */
using System.IO.Compression;

namespace Wildkeep.Tests;

/// <summary>Reads the PNGs the program writes (8-bit RGB or RGBA, not interlaced) into RGBA pixels.</summary>
public sealed class Png
{
    public readonly int width, height;
    public readonly byte[] rgba;

    Png(int w, int h, byte[] px) { width = w; height = h; rgba = px; }

    public (byte r, byte g, byte b) this[int x, int y]
    {
        get { int i = (y * width + x) * 4; return (rgba[i], rgba[i + 1], rgba[i + 2]); }
    }

    public static Png Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || data[1] != 'P' || data[2] != 'N' || data[3] != 'G') throw new InvalidDataException("not a PNG");
        int pos = 8, w = 0, h = 0, colorType = 0;
        var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            // Chunk lengths are big-endian: bytes 0, 0, 1, 0 mean 256.
            int len = (data[pos] << 24) | (data[pos + 1] << 16) | (data[pos + 2] << 8) | data[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                w = (body[0] << 24) | (body[1] << 16) | (body[2] << 8) | body[3];
                h = (body[4] << 24) | (body[5] << 16) | (body[6] << 8) | body[7];
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs");
                colorType = body[9];
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // Besides its body, a chunk has 4 bytes each of length, type and checksum. The 13-byte
            // IHDR at 8 thus leads to 33.
            pos += 12 + len;
        }
        // Type 2 is RGB and 6 is RGBA. Without an IHDR the type stays 0 and is rejected here.
        int channels = colorType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("colour type " + colorType) };
        // The IDAT chunks form one compressed stream, so they are joined first, then read from the
        // start.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        int stride = w * channels;
        // Starts as zeros, which the filters expect above the first row; the two buffers swap
        // after each row.
        var prev = new byte[stride];
        var cur = new byte[stride];
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            // Each row has one filter byte before its pixels: with a stride of 6, row 1 starts at
            // byte 7.
            int filter = bytes[y * (stride + 1)];
            Array.Copy(bytes, y * (stride + 1) + 1, cur, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // The same channel of the pixel to the left, above and above left, or 0 outside
                // the image. The left one is already decoded, because cur is rewritten in place.
                int a = i >= channels ? cur[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                cur[i] = (byte)(cur[i] + filter switch
                {
                    1 => a, 2 => b, 3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            for (int x = 0; x < w; x++)
            {
                int o = (y * w + x) * 4;
                px[o] = cur[x * channels]; px[o + 1] = cur[x * channels + 1]; px[o + 2] = cur[x * channels + 2];
                px[o + 3] = channels == 4 ? cur[x * channels + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return new Png(w, h, px);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, preferring a, then b, on ties. For 10, 20 and 12
    /// the estimate is 18, so b wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>How many distinct colours a region holds (a blank or one-colour screen has one).</summary>
    public int DistinctColours(int x0, int y0, int w, int h)
    {
        var set = new HashSet<int>();
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++) { var (r, g, b) = this[x, y]; set.Add(r << 16 | g << 8 | b); }
        return set.Count;
    }

    /// <summary>
    /// Averages each channel on the 0 to 255 scale; an empty region gives NaN.
    /// </summary>
    public (double r, double g, double b) Mean(int x0, int y0, int w, int h)
    {
        double r = 0, g = 0, b = 0; int n = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++) { var p = this[x, y]; r += p.r; g += p.g; b += p.b; n++; }
        return (r / n, g / n, b / n);
    }

    /// <summary>Pixels brighter than <paramref name="level"/> in every channel (text on dark panels).</summary>
    public int Bright(int x0, int y0, int w, int h, int level = 200)
    {
        // The comparison is strict, so a channel equal to the level does not count as bright.
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++) { var (r, g, b) = this[x, y]; if (r > level && g > level && b > level) n++; }
        return n;
    }
}
