/*
 * Lays out a RIFF header and the samples in memory, little-endian as BinaryWriter writes them; no
 * samples give a 44-byte file.
 */
using Kurokage.SoundGen.Dsp;

namespace Kurokage.SoundGen.Output;

/// <summary>Writes the plain 44-byte-header PCM WAV that every decoder reads.</summary>
public static class WavWriter
{
    public static byte[] Encode(short[] samples)
    {
        // Bytes per frame: one 16-bit channel would give 1 × 16 / 8 = 2.
        const int blockAlign = AudioFormat.Channels * AudioFormat.BitsPerSample / 8;
        var dataBytes = samples.Length * blockAlign;
        using var stream = new MemoryStream(44 + dataBytes);
        using (var writer = new BinaryWriter(stream))
        {
            writer.Write("RIFF"u8);
            // The RIFF size leaves out the first 8 bytes, so 100 data bytes give 136.
            writer.Write(36 + dataBytes);
            writer.Write("WAVE"u8);
            writer.Write("fmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)AudioFormat.Channels);
            writer.Write(AudioFormat.SampleRate);
            writer.Write(AudioFormat.SampleRate * blockAlign);
            writer.Write((short)blockAlign);
            writer.Write((short)AudioFormat.BitsPerSample);
            writer.Write("data"u8);
            writer.Write(dataBytes);
            foreach (var sample in samples)
            {
                writer.Write(sample);
            }
        }

        // ToArray still works after the writer has closed the stream.
        return stream.ToArray();
    }
}
