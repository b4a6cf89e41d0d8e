/*
 * Walks the chunks of a RIFF stream from front to back and turns the first data chunk into an
 * AudioClip. DecodeChunks reads each chunk header and hands the body to ReadFormat, ReadSamples or
 * Skip, each of which must leave the stream where the next read begins. The fmt chunk has to come
 * before the data, because the samples cannot be checked without its channel count. Decode wraps
 * the walk so that a truncated stream fails like any other malformed one.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Kurokage.Engine.Audio;

/// <summary>Reads RIFF/WAVE files of 16-bit PCM, mono or stereo: what the sound generator writes.</summary>
public static class WavDecoder
{
    /// <summary>Larger than any clip the game ships, small enough that a corrupt size cannot exhaust memory.</summary>
    private const long MaxDataBytes = 256L * 1024 * 1024;

    /// <exception cref="InvalidDataException">The stream is not a 16-bit PCM mono or stereo WAV file.</exception>
    public static AudioClip Decode(Stream stream, string name)
    {
        try
        {
            return DecodeChunks(stream, name);
        }
        catch (EndOfStreamException)
        {
            // ReadExactly and Skip both signal a short stream with EndOfStreamException, which
            // becomes the documented exception here.
            throw new InvalidDataException($"{name}: the file ends in the middle of a chunk");
        }
    }

    private static AudioClip DecodeChunks(Stream stream, string name)
    {
        Span<byte> header = stackalloc byte[12];
        stream.ReadExactly(header);
        if (!IsTag(header[..4], "RIFF"u8) || !IsTag(header[8..12], "WAVE"u8))
        {
            throw new InvalidDataException($"{name}: not a RIFF/WAVE file");
        }
        Format? format = null;
        Span<byte> chunk = stackalloc byte[8];
        while (true)
        {
            // The first byte is read on its own to tell a stream that ends cleanly between chunks
            // (Read returns 0) from one cut inside a header, where ReadExactly throws.
            if (stream.Read(chunk[..1]) == 0)
            {
                throw new InvalidDataException($"{name}: no data chunk");
            }
            stream.ReadExactly(chunk[1..]);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (IsTag(chunk[..4], "fmt "u8))
            {
                format = ReadFormat(stream, size, name);
            }
            else if (IsTag(chunk[..4], "data"u8))
            {
                if (format is not { } f)
                {
                    throw new InvalidDataException($"{name}: data chunk before the fmt chunk");
                }
                return new AudioClip(name, f.SampleRate, f.Channels, ReadSamples(stream, size, f, name));
            }
            else
            {
                // RIFF pads chunks to an even length, so a chunk of 5 bytes takes up 6.
                Skip(stream, size + (size & 1));
            }
        }
    }

    private static Format ReadFormat(Stream stream, uint size, string name)
    {
        if (size < 16)
        {
            throw new InvalidDataException($"{name}: fmt chunk too short");
        }
        Span<byte> fmt = stackalloc byte[16];
        stream.ReadExactly(fmt);
        // Longer fmt chunks are accepted and their extra bytes passed over: a size of 18 leaves 2
        // to skip.
        Skip(stream, size - 16 + (size & 1));
        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (encoding != 1 || bits != 16)
        {
            throw new InvalidDataException($"{name}: only 16-bit PCM is supported (format {encoding}, {bits} bits)");
        }
        if (channels is not (1 or 2))
        {
            throw new InvalidDataException($"{name}: {channels} channels; only mono or stereo is supported");
        }
        if (sampleRate is < 1000 or > 384000)
        {
            throw new InvalidDataException($"{name}: sample rate {sampleRate} Hz is out of range");
        }
        return new Format(channels, sampleRate);
    }

    private static short[] ReadSamples(Stream stream, uint size, Format format, string name)
    {
        // A frame is one 16-bit sample per channel. Ten bytes of data make 5 mono frames but are
        // refused for stereo, where a frame takes 4.
        var frameBytes = 2 * format.Channels;
        if (size % frameBytes != 0)
        {
            throw new InvalidDataException($"{name}: data size {size} is not a whole number of sample frames");
        }
        // Checked before the array is allocated, since the size comes from the file. A stream that
        // cannot seek has no known length, so only the fixed cap applies to it.
        if (size > MaxDataBytes || (stream.CanSeek && size > stream.Length - stream.Position))
        {
            throw new InvalidDataException($"{name}: data chunk of {size} bytes is larger than the file allows");
        }
        var samples = new short[size / 2];
        // Reads straight into the array's own memory, which is right as it stands only where the
        // machine is little-endian like the file; other machines swap the bytes below.
        stream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        if (!BitConverter.IsLittleEndian)
        {
            BinaryPrimitives.ReverseEndianness(samples, samples);
        }
        return samples;
    }

    private static void Skip(Stream stream, long count)
    {
        if (stream.CanSeek)
        {
            // Seeking past the end need not fail by itself, so the remaining length is compared
            // first to report truncation as the reading branch does.
            if (count > stream.Length - stream.Position)
            {
                throw new EndOfStreamException();
            }
            stream.Seek(count, SeekOrigin.Current);
            return;
        }
        Span<byte> scratch = stackalloc byte[512];
        while (count > 0)
        {
            // Reads and discards at most one buffer at a time: 1300 bytes go as 512, 512 and 276.
            var step = (int)Math.Min(count, scratch.Length);
            stream.ReadExactly(scratch[..step]);
            count -= step;
        }
    }

    private static bool IsTag(ReadOnlySpan<byte> bytes, ReadOnlySpan<byte> tag) => bytes.SequenceEqual(tag);

    private readonly record struct Format(int Channels, int SampleRate);
}
