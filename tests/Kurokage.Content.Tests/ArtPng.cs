/*
 * Decodes a PNG file into one flat RGBA byte array, four bytes per pixel with the top row first.
 * Read walks the chunks, joins the image data, inflates it and undoes each row's filter, calling
 * Paeth for filter type 4. Alpha then indexes the finished array.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Kurokage.Content.Tests;

/// <summary>A minimal reader for the RGBA8 PNGs the art generator writes, so tests can look at pixels.</summary>
internal sealed class ArtPng
{
    private ArtPng(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>
    /// Alpha is the fourth byte of a pixel: with Width 10, pixel (2, 1) reads byte (1 * 10 + 2) * 4
    /// + 3 = 51.
    /// </summary>
    public byte Alpha(int x, int y) => Rgba[(y * Width + x) * 4 + 3];

    public static ArtPng Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The first chunk follows the 8-byte PNG signature.
        var pos = 8;
        int width = 0, height = 0;
        using var idat = new MemoryStream();
        while (pos < bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);
                Assert.Equal(6, data[9]);
            }
            else if (type == "IDAT")
            {
                // IDAT chunks are slices of a single zlib stream, so they must be joined before
                // inflating.
                idat.Write(data);
            }
            // Length, type and checksum take 4 bytes each around the data.
            pos += length + 12;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var filtered = raw.ToArray();
        var stride = width * 4;
        var rgba = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            // Each filtered row carries one leading filter byte, hence stride + 1.
            var type = filtered[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                // Neighbours are already decoded bytes; those outside the image count as 0.
                int a = i >= 4 ? rgba[y * stride + i - 4] : 0;
                int b = y > 0 ? rgba[(y - 1) * stride + i] : 0;
                int c = i >= 4 && y > 0 ? rgba[(y - 1) * stride + i - 4] : 0;
                var predictor = type switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The cast keeps the low eight bits, as PNG filters add modulo 256: 200 + 100
                // gives 44.
                rgba[y * stride + i] = (byte)(filtered[y * (stride + 1) + 1 + i] + predictor);
            }
        }
        return new ArtPng(width, height, rgba);
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
