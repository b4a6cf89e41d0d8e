using System.Globalization;
using System.Numerics;

namespace Kurokage.Engine.Input;

/// <summary>
/// Writes the final input of every frame as a <see cref="ScriptedInput"/> script: one line per change of a name, a
/// key or the pointer, so replaying the file gives the game the same values frame by frame.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    // Made once: a replay records all game long, and a key's line must not cost a new string each press.
    private static readonly string[] KeyLines = MakeKeyLines();

    private readonly TextWriter _writer;
    private readonly Dictionary<string, float> _written = [];
    private readonly bool[] _keys = new bool[KeyCount];
    private bool _hadPointer;
    private Vector2 _pointer;
    private bool _pointerHeld;

    public InputRecorder(TextWriter writer)
    {
        _writer = writer;
        _writer.WriteLine("# FRAME NAME VALUE | FRAME key KEY DOWN | FRAME pointer X Y DOWN | FRAME pointer none");
    }

    public void Dispose() => _writer.Flush();

    /// <summary>Writes what changed in <paramref name="input"/> this step, stamped <paramref name="frame"/>.</summary>
    public void Capture(long frame, InputSystem input)
    {
        foreach (var (name, named) in input.Names)
        {
            var value = named.Known ? named.Value : 0f;
            // Names start at 0, like everything a script has not mentioned yet.
            if (_written.TryGetValue(name, out var last) ? last == value : value == 0f)
            {
                continue;
            }
            _written[name] = value;
            Line(frame, name, Number(value));
        }
        for (var i = 0; i < KeyCount; i++)
        {
            var down = input.GetKey((Key)i);
            if (down != _keys[i])
            {
                _keys[i] = down;
                Line(frame, KeyLines[i], down ? "1" : "0");
            }
        }
        CapturePointer(frame, input);
    }

    private void CapturePointer(long frame, InputSystem input)
    {
        if (!input.HasPointer)
        {
            if (_hadPointer)
            {
                _hadPointer = _pointerHeld = false;
                Line(frame, "pointer", "none");
            }
            return;
        }
        if (_hadPointer && _pointer == input.PointerPosition && _pointerHeld == input.PointerHeld)
        {
            return;
        }
        _hadPointer = true;
        _pointer = input.PointerPosition;
        _pointerHeld = input.PointerHeld;
        Line(frame, "pointer", $"{Number(_pointer.X)} {Number(_pointer.Y)} {(_pointerHeld ? 1 : 0)}");
    }

    private void Line(long frame, string what, string value)
    {
        _writer.Write(frame.ToString(CultureInfo.InvariantCulture));
        _writer.Write(' ');
        _writer.Write(what);
        _writer.Write(' ');
        _writer.WriteLine(value);
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string[] MakeKeyLines()
    {
        var lines = new string[KeyCount];
        for (var i = 0; i < KeyCount; i++)
        {
            lines[i] = "key " + (Key)i;
        }
        return lines;
    }
}
