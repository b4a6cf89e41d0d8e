/*
 * Polls the keyboard while the window has focus, walking the KeyMap table and pressing each game
 * key whose MonoGame key is down.
 */
using Kurokage.Engine.Input;
using Microsoft.Xna.Framework.Input;
using Key = Kurokage.Engine.Input.Key;

namespace Kurokage.Desktop.Devices;

internal sealed class KeyboardDevice : IInputDevice
{
    private readonly WindowStatus _window;

    public KeyboardDevice(WindowStatus window) => _window = window;

    public void Poll(RawInputState state)
    {
        if (!_window.IsFocused)
        {
            return;
        }
        var keyboard = Keyboard.GetState();
        // Alt+Enter belongs to the window (fullscreen), not to a menu's Enter.
        var windowShortcut = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
        var map = KeyMap.ToXna;
        // The index is the Key value itself, as KeyMap fills the table, hence the casts back;
        // entry 0 is skipped.
        for (var i = 1; i < map.Count; i++)
        {
            if (keyboard.IsKeyDown(map[i]) && !(windowShortcut && (Key)i == Key.Enter))
            {
                state.Press((Key)i);
            }
        }
    }
}
