/*
 * Parses a WAV file into its format fields and 16-bit samples, and derives length, peak and mean
 * from them. Parse checks the outer header, then walks the chunks, reading "fmt " and "data" and
 * stepping over others. A broken rule throws InvalidDataException through Require, so a caller
 * never gets a half-read file.
 */
using System.Buffers.Binary;
using System.Text;

namespace Kurokage.Content.Tests;

/// <summary>A PCM WAV file read by hand, so the tests do not trust the writer they are checking.</summary>
public sealed record SoundWav(int Format, int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    public static SoundWav Parse(byte[] bytes)
    {
        Require(bytes.Length >= 44, "shorter than a WAV header");
        Require(Tag(bytes, 0) == "RIFF" && Tag(bytes, 8) == "WAVE", "not RIFF/WAVE");
        // The RIFF size leaves out the tag and the size field itself, 8 bytes in all.
        Require(BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) == bytes.Length - 8, "RIFF size does not match the file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        short[]? samples = null;
        for (var offset = 12; offset + 8 <= bytes.Length;)
        {
            var id = Tag(bytes, offset);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
            var body = offset + 8;
            // Checked before the body is read, so a bad size gives a named problem instead of an
            // index error.
            Require(size >= 0 && body + size <= bytes.Length, $"chunk '{id}' runs past the end");
            if (id == "fmt ")
            {
                Require(size >= 16, "fmt chunk too small");
                format = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                var byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 8));
                var blockAlign = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 12));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 14));
                // These fields follow from the others: 16-bit mono at 22050 Hz needs a block of 2
                // bytes and 44100 bytes per second.
                Require(blockAlign == channels * bits / 8 && byteRate == rate * blockAlign, "inconsistent fmt chunk");
            }
            else if (id == "data")
            {
                // bits stays 0 until a fmt chunk is read, so this also enforces that fmt comes
                // before data.
                Require(bits == 16, "data before a 16-bit fmt chunk");
                Require(size % (2 * channels) == 0, "data is not whole frames");
                samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 2 * i));
                }
            }

            // Chunks are padded to an even length and the size leaves the pad out: a 5-byte body
            // advances by 6.
            offset = body + size + (size & 1);
        }

        Require(samples != null, "no data chunk");
        return new SoundWav(format, channels, rate, bits, samples!);
    }

    /// <summary>
    /// Samples counts every channel's values, so dividing by Channels first gives frames.
    /// </summary>
    public double Seconds => (double)Samples.Length / Channels / SampleRate;

    public int Peak
    {
        get
        {
            var peak = 0;
            foreach (var s in Samples)
            {
                // Widening to int lets -32768 become 32768, which a short cannot hold.
                peak = Math.Max(peak, Math.Abs((int)s));
            }

            return peak;
        }
    }

    /// <summary>Mean sample value as a fraction of full scale.</summary>
    public double Mean
    {
        get
        {
            double sum = 0;
            foreach (var s in Samples)
            {
                sum += s;
            }

            // With no samples this is 0 / 0 in double, so the result is NaN rather than an
            // exception.
            return sum / Samples.Length / 32768.0;
        }
    }

    /// <summary>
    /// Every 20 dB is a factor of ten: 0 gives 32767, -1 gives 29203 and -3 gives 23197.
    /// </summary>
    public static int FullScaleAt(double dbfs) => (int)Math.Floor(32767 * Math.Pow(10, dbfs / 20));

    private static string Tag(byte[] bytes, int offset) => Encoding.ASCII.GetString(bytes, offset, 4);

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidDataException(problem);
        }
    }
}
