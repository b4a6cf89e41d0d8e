using Kurokage.Engine.Input;

namespace Kurokage.Game.Tests.Player;

/// <summary>A keyboard and gamepad the test holds keys and buttons on between frames; the default bindings turn them into "Horizontal", "Jump" and "Fire1".</summary>
internal sealed class TestPad : IInputDevice
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<GamepadButton> _buttons = [];

    /// <summary>−1 holds Left, 1 holds Right, 0 releases both.</summary>
    public int Horizontal
    {
        set
        {
            _held.Remove(Key.Left);
            _held.Remove(Key.Right);
            if (value != 0)
            {
                _held.Add(value > 0 ? Key.Right : Key.Left);
            }
        }
    }

    public void Hold(Key key) => _held.Add(key);

    public void Hold(GamepadButton button) => _buttons.Add(button);

    public void Release(GamepadButton button) => _buttons.Remove(button);

    public void Release(Key key) => _held.Remove(key);

    public void ReleaseAll()
    {
        _held.Clear();
        _buttons.Clear();
    }

    public void Poll(RawInputState state)
    {
        foreach (var key in _held)
        {
            state.Press(key);
        }
        foreach (var button in _buttons)
        {
            state.Press(button);
        }
    }
}
