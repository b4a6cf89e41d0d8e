/*
 * Turns a Bitmap into a complete PNG in memory. Encode writes the signature and then three chunks
 * in the order the format needs: header, pixel data, end. The pixels pass through Filter, which
 * makes rows easier to compress, and then through Deflater.Zlib. WriteChunk frames each piece with
 * its length and checksum.
 */
using System.Buffers.Binary;

namespace Kurokage.ArtGen.Imaging;

/// <summary>
/// Writes RGBA8 PNG files with no ancillary chunks (no time stamp, no gamma), so the same pixels always give the
/// same bytes. Each row takes the filter with the smallest sum of absolute residuals.
/// </summary>
internal static class PngEncoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(Bitmap image)
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        // Bytes 10 to 12 stay zero, which PNG reads as deflate compression, the standard filter
        // set and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bit depth
        header[9] = 6; // colour type: RGBA
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Deflater.Zlib(Filter(image)));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] Filter(Bitmap image)
    {
        var stride = image.Width * 4;
        var raw = new byte[image.Height * stride];
        for (var i = 0; i < image.Pixels.Length; i++)
        {
            var p = image.Pixels[i];
            raw[i * 4] = p.R;
            raw[i * 4 + 1] = p.G;
            raw[i * 4 + 2] = p.B;
            raw[i * 4 + 3] = p.A;
        }
        // Each row has one extra leading byte that names its filter.
        var filtered = new byte[image.Height * (stride + 1)];
        // Rows are independent once the raw image exists, so they are filtered in parallel; the bytes do not
        // depend on the order the rows finish in.
        Parallel.For(0, image.Height, y =>
        {
            var candidate = new byte[stride];
            var best = new byte[stride];
            var row = raw.AsSpan(y * stride, stride);
            // The row above the first one counts as all zeros.
            var prev = y > 0 ? raw.AsSpan((y - 1) * stride, stride) : new byte[stride];
            var bestType = 0;
            var bestCost = long.MaxValue;
            for (var type = 0; type < 5; type++)
            {
                for (var i = 0; i < stride; i++)
                {
                    // a, b and c are the same channel of the left, upper and upper-left pixels,
                    // four bytes apart. They come from raw, not from filtered output, since a
                    // decoder has restored those bytes by then.
                    int a = i >= 4 ? row[i - 4] : 0;
                    int b = prev[i];
                    int c = i >= 4 ? prev[i - 4] : 0;
                    var predictor = type switch
                    {
                        1 => a,
                        2 => b,
                        3 => (a + b) >> 1,
                        4 => Paeth(a, b, c),
                        _ => 0,
                    };
                    // The difference wraps modulo 256, and a decoder undoes it by adding the
                    // predictor with the same wrap.
                    candidate[i] = (byte)(row[i] - predictor);
                }
                long cost = 0;
                foreach (var v in candidate)
                {
                    // Residuals count as signed distances from zero, so 255 costs 1 just as 1
                    // does.
                    cost += v < 128 ? v : 256 - v;
                }
                // Strictly smaller, so a tie keeps the lower filter type. Swapping the buffers
                // lets the next type overwrite the loser without a copy.
                if (cost < bestCost)
                {
                    bestCost = cost;
                    bestType = type;
                    (best, candidate) = (candidate, best);
                }
            }
            filtered[y * (stride + 1)] = (byte)bestType;
            best.CopyTo(filtered, y * (stride + 1) + 1);
        });
        return filtered;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, so 20 wins. The tie order is fixed by PNG, and decoders rely on it.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> buf = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(buf, data.Length);
        s.Write(buf);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum runs over the type and the data but not the length field, and the length
        // counts the data alone.
        var crc = Crc32.Update(Crc32.Update(0, typeBytes), data);
        BinaryPrimitives.WriteUInt32BigEndian(buf, crc);
        s.Write(buf);
    }
}
