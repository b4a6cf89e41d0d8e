/*
 * Builds the clip index in memory as UTF-8 JSON, keeping the clips in the order given, and returns
 * the bytes for SoundLibrary to write.
 */
using System.Text.Json;
using Kurokage.SoundGen.Dsp;

namespace Kurokage.SoundGen.Output;

/// <summary>index.json: every clip with its file, length and loop flag, so the game can list clips without decoding.</summary>
public static class AudioIndex
{
    public const string FileName = "index.json";

    public static byte[] Encode(IReadOnlyList<GeneratedClip> clips)
    {
        using var stream = new MemoryStream();
        // The writer must be disposed before the final newline is added, because disposal flushes
        // its buffered JSON; the fixed newline keeps line ends equal across platforms.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            json.WriteNumber("sampleRate", AudioFormat.SampleRate);
            json.WriteStartArray("clips");
            foreach (var clip in clips)
            {
                json.WriteStartObject();
                json.WriteString("name", clip.Name);
                json.WriteString("file", clip.File);
                // Four decimals, so 1.23456 becomes 1.2346; samples keeps the exact length.
                json.WriteNumber("seconds", Math.Round(clip.Seconds, 4));
                json.WriteNumber("samples", clip.Samples);
                json.WriteBoolean("loop", clip.Loop);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }
}
