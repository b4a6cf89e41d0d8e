/*
 * Checks the WAV decoder against one real stereo file and damaged variants of it. The tests patch,
 * extend or cut the file's bytes in memory and decode the result, so each failure comes from one
 * known change. The offsets rely on the file's plain 44-byte header: the fmt chunk starts at 12,
 * the data chunk at 36 and the samples at 44.
 */
using System.Buffers.Binary;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Tests.TestData;

namespace Kurokage.Engine.Tests.Audio;

public class WavDecoderTests
{
    /// <summary>
    /// Shared by the tests, so it must not be written to: patching works on a clone, and slicing
    /// makes new arrays.
    /// </summary>
    private static readonly byte[] Tone = File.ReadAllBytes(TestDataFiles.PathOf("tone_stereo_8k.wav"));

    [Fact]
    public void Decodes_a_stereo_16_bit_file()
    {
        var clip = WavDecoder.Decode(new MemoryStream(Tone), "tone");
        // Samples counts both channels: 800 values are 400 stereo frames, which at 8000 Hz last
        // 0.05 s.
        Assert.Equal(("tone", 8000, 2, 800), (clip.Name, clip.SampleRate, clip.Channels, clip.Samples.Length));
        Assert.Equal(0.05f, clip.Length, 5);
        Assert.Equal([0x0347, 0x0347, 0x1e0a, 0x1e0a], clip.Samples[..4]);
    }

    [Fact]
    public void Skips_unknown_chunks_of_odd_size()
    {
        // A 3-byte "LIST" chunk plus its pad byte between fmt and data.
        var bytes = Tone[..36].Concat("LIST"u8.ToArray()).Concat(new byte[] { 3, 0, 0, 0, 1, 2, 3, 0 }).Concat(Tone[36..]).ToArray();
        // The stream reports that it cannot seek, so the decoder has to get past the extra chunk
        // by reading. Missing the pad byte would put the next chunk's id one byte off.
        var clip = WavDecoder.Decode(new NonSeekableStream(bytes), "tagged");
        Assert.Equal(800, clip.Samples.Length);
    }

    [Theory]
    [InlineData(0, "RIFX", "not a RIFF/WAVE file")]
    [InlineData(20, 3, "only 16-bit PCM is supported (format 3, 16 bits)")]
    [InlineData(34, 8, "only 16-bit PCM is supported (format 1, 8 bits)")]
    [InlineData(22, 6, "6 channels; only mono or stereo is supported")]
    [InlineData(24, 10, "sample rate 10 Hz is out of range")]
    [InlineData(40, 0x7FFF_FFF0, "data chunk of 2147483632 bytes is larger than the file allows")]
    [InlineData(40, 1599, "data size 1599 is not a whole number of sample frames")]
    [InlineData(12, "junk", "data chunk before the fmt chunk")]
    [InlineData(36, "junk", "no data chunk")]
    public void Rejects_anything_else_with_a_clear_error(int offset, object patch, string message)
    {
        var bytes = (byte[])Tone.Clone();
        if (patch is string tag)
        {
            // Renaming a chunk makes it unknown and therefore skipped: without "fmt " the data
            // comes first, and without "data" none is found.
            System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(bytes, offset);
        }
        else if (offset is 20 or 22 or 34)
        {
            // These fields are 16 bits wide; a 32-bit write at 20 would also overwrite the channel
            // count at 22. The value is a boxed int, so it must be unboxed as int before it is
            // narrowed.
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(offset), (ushort)(int)patch);
        }
        else
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), (int)patch);
        }
        var error = Assert.Throws<InvalidDataException>(() => WavDecoder.Decode(new MemoryStream(bytes), "bad.wav"));
        Assert.Equal("bad.wav: " + message, error.Message);
    }

    [Fact]
    public void Truncated_file_is_rejected()
    {
        // 100 bytes leave 56 of the 1600 data bytes that the header announces.
        var error = Assert.Throws<InvalidDataException>(() => WavDecoder.Decode(new NonSeekableStream(Tone[..100]), "cut.wav"));
        Assert.Equal("cut.wav: the file ends in the middle of a chunk", error.Message);
    }

    private sealed class NonSeekableStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;
    }
}
