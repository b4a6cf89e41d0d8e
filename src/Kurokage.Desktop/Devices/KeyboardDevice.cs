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
        var map = KeyMap.ToXna;
        for (var i = 1; i < map.Count; i++)
        {
            if (keyboard.IsKeyDown(map[i]))
            {
                state.Press((Key)i);
            }
        }
    }
}
