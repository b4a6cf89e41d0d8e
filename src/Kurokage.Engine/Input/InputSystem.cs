using System.Numerics;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Engine.Input;

/// <summary>
/// Named axes and buttons, raw keys and the pointer, read once at the start of every frame from the devices, then
/// from a script where one is set; game code reads the result as often as it likes during the frame.
/// </summary>
/// <remarks>
/// Every name has a value: axes in [−1, 1], buttons 1 (held) or 0. An axis also counts as held while non-zero.
/// "Down" and "up" compare this frame with the one before, so each is true on exactly one frame.
/// </remarks>
public sealed class InputSystem
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly IReadOnlyList<IInputDevice> _devices;
    private readonly RawInputState _raw = new();
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _previousKeys = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _previousButtons = new bool[ButtonCount];
    private readonly Dictionary<string, NamedInput> _names = [];
    private readonly HashSet<string> _reportedUnknown = [];
    private readonly HashSet<IInputDevice> _reportedFailing = [];
    private InputBindings _bindings = null!;
    private bool _pointerWasHeld;

    internal InputSystem(IReadOnlyList<IInputDevice> devices)
    {
        _devices = devices;
        Bindings = InputBindings.CreateDefault();
    }

    /// <summary>The table in use. Edit it in place to remap, or assign one loaded from the settings.</summary>
    public InputBindings Bindings
    {
        get => _bindings;
        set
        {
            _bindings = value;
            // Names become known at once, so reading them before the next frame is not reported as a typo.
            foreach (var name in value.Axes.Keys)
            {
                Named(name).Known = true;
            }
            foreach (var name in value.Buttons.Keys)
            {
                Named(name).Known = true;
            }
        }
    }

    /// <summary>Overrides the devices for what it mentions (<c>--input</c>, tests).</summary>
    public ScriptedInput? Script { get; set; }

    /// <summary>Writes every change of the final input (<c>--record</c>).</summary>
    public InputRecorder? Recorder { get; set; }

    /// <summary>The on-screen touch controls, a source apart from the bindings.</summary>
    public TouchInput Touch { get; } = new();

    public bool HasPointer { get; private set; }

    /// <summary>Pointer in reference UI pixels (1280×720, y down); the last known place when the pointer is absent.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressed => PointerHeld && !_pointerWasHeld;

    public bool PointerReleased => !PointerHeld && _pointerWasHeld;

    /// <summary>Axis value: keys −1/0/1, stick rescaled past its dead zone.</summary>
    public float GetAxis(string name) => Lookup(name)?.Value ?? 0f;

    /// <summary>Axis value with the stick as read (zero inside the dead zone), not rescaled.</summary>
    public float GetAxisRaw(string name) => Lookup(name)?.RawValue ?? 0f;

    public bool GetButton(string name) => Lookup(name)?.Held ?? false;

    public bool GetButtonDown(string name) => Lookup(name) is { Held: true, WasHeld: false };

    public bool GetButtonUp(string name) => Lookup(name) is { Held: false, WasHeld: true };

    public bool GetKey(Key key) => _keys[(int)key];

    public bool GetKeyDown(Key key) => _keys[(int)key] && !_previousKeys[(int)key];

    public bool GetKeyUp(Key key) => !_keys[(int)key] && _previousKeys[(int)key];

    /// <summary>A gamepad button went down this frame, whatever it is bound to (rebinding listens to it).</summary>
    public bool GetGamepadButtonDown(GamepadButton button) => _buttons[(int)button] && !_previousButtons[(int)button];

    /// <summary>
    /// Takes a named button's press for the rest of the frame: <see cref="GetButtonDown"/> reads false after this, so
    /// the one press that closed a menu does not also reach the menu under it.
    /// </summary>
    public void ConsumeButtonDown(string name)
    {
        if (_names.TryGetValue(name, out var named))
        {
            named.WasHeld = named.Held;
        }
    }

    /// <summary>Value of a name without the unknown-name report; recorder and UI use it.</summary>
    internal float ValueOf(string name) => _names.TryGetValue(name, out var named) && named.Known ? named.Value : 0f;

    /// <summary>Went down this frame, without the unknown-name report.</summary>
    internal bool DownOf(string name) => _names.TryGetValue(name, out var named) && named is { Known: true, Held: true, WasHeld: false };

    internal Dictionary<string, NamedInput> Names => _names;

    internal void BeginFrame(long frame)
    {
        PollDevices();
        Script?.Advance(frame);
        ReadKeys();
        ReadPointer();
        Touch.BeginFrame();
        EvaluateNames();
        Recorder?.Capture(frame, this);
    }

    private void PollDevices()
    {
        _raw.Clear();
        for (var i = 0; i < _devices.Count; i++)
        {
            try
            {
                _devices[i].Poll(_raw);
            }
            catch (Exception error)
            {
                // A device that fails (a pad unplugged mid-read) reads as idle; say so once.
                if (_reportedFailing.Add(_devices[i]))
                {
                    EngineConsole.Log($"Input device {_devices[i].GetType().Name} failed: {error.Message}");
                }
            }
        }
    }

    private void ReadKeys()
    {
        Array.Copy(_buttons, _previousButtons, ButtonCount);
        for (var i = 0; i < ButtonCount; i++)
        {
            _buttons[i] = _raw.IsDown((GamepadButton)i);
        }
        Array.Copy(_keys, _previousKeys, KeyCount);
        for (var i = 0; i < KeyCount; i++)
        {
            var key = (Key)i;
            _keys[i] = Script is not null && Script.TryGetKey(key, out var down) ? down : _raw.IsDown(key);
        }
    }

    private void ReadPointer()
    {
        _pointerWasHeld = PointerHeld;
        var scripted = Script is { PointerMentioned: true };
        var pointer = scripted ? Script!.Pointer : _raw.Pointer;
        HasPointer = pointer.HasValue;
        if (pointer.HasValue)
        {
            PointerPosition = pointer.Value;
        }
        PointerHeld = HasPointer && (scripted ? Script!.PointerDown : _raw.PointerDown);
    }

    private void EvaluateNames()
    {
        foreach (var named in _names.Values)
        {
            named.WasHeld = named.Held;
            named.Known = false;
        }
        foreach (var (name, binding) in _bindings.Axes)
        {
            var named = Named(name);
            named.Known = true;
            EvaluateAxis(binding, out named.Value, out named.RawValue);
            named.Held = named.Value != 0f;
        }
        foreach (var (name, binding) in _bindings.Buttons)
        {
            var named = Named(name);
            named.Known = true;
            named.Held = AnyDown(binding.Keys) || AnyDown(binding.GamepadButtons);
            named.Value = named.RawValue = named.Held ? 1f : 0f;
        }
        if (Script is not null)
        {
            foreach (var (name, value) in Script.Names)
            {
                var named = Named(name);
                named.Known = true;
                named.Value = named.RawValue = value;
                named.Held = value != 0f;
            }
        }
    }

    private void EvaluateAxis(AxisBinding binding, out float value, out float rawValue)
    {
        var keys = Direction(AnyDown(binding.PositiveKeys), AnyDown(binding.NegativeKeys));
        var pad = Direction(AnyDown(binding.PositiveButtons), AnyDown(binding.NegativeButtons));
        var digital = Math.Abs(pad) > Math.Abs(keys) ? pad : keys;
        var tilt = binding.Stick switch
        {
            StickAxis.LeftX => _raw.LeftStick.X,
            StickAxis.LeftY => _raw.LeftStick.Y,
            _ => 0f,
        };
        tilt = Math.Clamp(tilt, -1f, 1f);
        var magnitude = Math.Abs(tilt);
        if (magnitude <= binding.DeadZone || magnitude <= Math.Abs(digital))
        {
            value = rawValue = digital;
            return;
        }
        rawValue = tilt;
        value = MathF.CopySign((magnitude - binding.DeadZone) / (1f - binding.DeadZone), tilt);
    }

    private static float Direction(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    private bool AnyDown(List<Key> keys)
    {
        foreach (var key in keys)
        {
            if (_keys[(int)key])
            {
                return true;
            }
        }
        return false;
    }

    private bool AnyDown(List<GamepadButton> buttons)
    {
        foreach (var button in buttons)
        {
            if (_raw.IsDown(button))
            {
                return true;
            }
        }
        return false;
    }

    private NamedInput Named(string name)
    {
        if (!_names.TryGetValue(name, out var named))
        {
            _names[name] = named = new NamedInput();
        }
        return named;
    }

    private NamedInput? Lookup(string name)
    {
        if (_names.TryGetValue(name, out var named) && named.Known)
        {
            return named;
        }
        if (_reportedUnknown.Add(name))
        {
            EngineConsole.Log($"Input: no axis or button named '{name}'");
        }
        return null;
    }
}
