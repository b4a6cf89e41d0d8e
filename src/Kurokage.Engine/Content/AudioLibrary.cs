/*
 * Maps clip names to files through an index read once, on the first request, then decodes each
 * file on demand. Get answers from its cache or calls Read, which loads the index if needed and
 * passes the file to WavDecoder. Failures are cached as null, so a bad file is not opened again,
 * though each request for it still logs a line.
 */
using System.Text.Json;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Engine.Content;

/// <summary>Sound clips by name from content/Audio/index.json, decoded the first time each is asked for.</summary>
internal sealed class AudioLibrary
{
    private readonly ContentLibrary _content;
    private readonly string _folder;
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    /// <summary>
    /// Null until the first Read. A missing or malformed index leaves a dictionary behind too, so
    /// it is not read again.
    /// </summary>
    private Dictionary<string, string>? _files;

    public AudioLibrary(ContentLibrary content)
    {
        _content = content;
        _folder = Path.Combine(content.Root, "Audio");
    }

    public AudioClip? Get(string name)
    {
        var reported = false;
        if (!_clips.TryGetValue(name, out var clip))
        {
            clip = Read(name, out reported);
            _clips[name] = clip;
        }
        // The flag is true only on the call that failed to open or decode the file. Later calls
        // find the cached null and log the clip as not found.
        if (clip is null && !reported)
        {
            EngineConsole.Log("Audio clip not found: " + name);
        }
        return clip;
    }

    /// <param name="reported">Set when an unreadable file was already reported, so that it costs one line, not two.</param>
    private AudioClip? Read(string name, out bool reported)
    {
        reported = false;
        _files ??= ReadIndex();
        if (!_files.TryGetValue(name, out var relative) || ContentPath.Resolve(_folder, relative) is not { } file)
        {
            return null;
        }
        try
        {
            using var stream = File.OpenRead(file);
            // Any exception the filter below lets through leaves before Get fills its cache, so
            // the next request tries the file again.
            return WavDecoder.Decode(stream, name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineConsole.Log($"Audio clip {name} cannot be read: {error.Message}");
            reported = true;
            return null;
        }
    }

    private Dictionary<string, string> ReadIndex()
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        var file = Path.Combine(_folder, "index.json");
        if (!File.Exists(file))
        {
            return files;
        }
        try
        {
            using var document = JsonFile.Read(file, "Audio/index.json");
            // The sound generator writes {"sampleRate": .., "clips": [..]}; a bare list of clips reads the same.
            var root = document.RootElement;
            // An object without "clips" falls back to the root itself and is then refused by the
            // array check.
            var clips = root.ValueKind == JsonValueKind.Object && root.TryGetProperty("clips", out var listed) ? listed : root;
            if (clips.ValueKind != JsonValueKind.Array)
            {
                // Caught at the end of this method, so a wrong shape is reported the same way as
                // an index JsonFile refuses.
                throw new ContentException("Audio/index.json: expected a list of clips");
            }
            foreach (var entry in clips.EnumerateArray())
            {
                var clipName = JsonFile.String(entry, "name");
                var clipFile = JsonFile.String(entry, "file");
                if (clipName is null || clipFile is null)
                {
                    _content.Fail("Audio/index.json: every clip needs a \"name\" and a \"file\"");
                    continue;
                }
                // When two entries share a name, the later one wins.
                files[clipName] = clipFile;
            }
        }
        catch (ContentException error)
        {
            _content.Fail(error.Message);
        }
        return files;
    }
}
