/*
 * Ties an optional input script and an optional recording to the lifetime of one run. Open
 * attaches them to the input system before the first scene loads, and the returned object must be
 * disposed when the run ends. With neither path given, the result is a valid object that holds
 * nothing.
 */
using Kurokage.Engine.Input;

namespace Kurokage.Desktop.Hosting;

/// <summary>The --input script played into a world and the --record file written from it; disposing closes the recording.</summary>
internal sealed class InputFiles : IDisposable
{
    private readonly StreamWriter? _recordFile;
    private readonly InputRecorder? _recorder;

    private InputFiles(StreamWriter? recordFile, InputRecorder? recorder)
    {
        _recordFile = recordFile;
        _recorder = recorder;
    }

    /// <summary>Attaches both files to <paramref name="input"/>; null, with the reason, when either cannot be used.</summary>
    public static InputFiles? Open(InputSystem input, string? scriptPath, string? recordPath, out string? error)
    {
        error = null;
        if (scriptPath is not null)
        {
            try
            {
                input.Script = ScriptedInput.Load(scriptPath);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException)
            {
                error = $"cannot use the input file {scriptPath}: {failure.Message}";
                return null;
            }
        }
        if (recordPath is null)
        {
            return new InputFiles(null, null);
        }
        // Opening the writer creates the file or empties an existing one, so an unusable path is
        // refused before any scene starts.
        StreamWriter file;
        try
        {
            file = new StreamWriter(recordPath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error = $"cannot write the record file {recordPath}: {failure.Message}";
            return null;
        }
        var recorder = new InputRecorder(file);
        input.Recorder = recorder;
        return new InputFiles(file, recorder);
    }

    /// <summary>
    /// The recorder goes first because it was built over the writer; closing the writer then
    /// flushes its buffered text to disk.
    /// </summary>
    public void Dispose()
    {
        _recorder?.Dispose();
        _recordFile?.Dispose();
    }
}
