/*
 * Forwards static calls to the current world's input system and holds no state itself, so answers
 * change only as that system does.
 */
using System.Numerics;

namespace Kurokage.Engine.Input;

/// <summary>Game code's short way to the running world's <see cref="InputSystem"/>.</summary>
public static class GameInput
{
    /// <summary>
    /// Resolved on each access, never cached, so calls follow whichever world is current.
    /// </summary>
    private static InputSystem Input => World.Current.Input;

    public static TouchInput Touch => Input.Touch;

    public static float GetAxis(string name) => Input.GetAxis(name);

    /// <summary>
    /// With dead zone 0.2 and no key held, tilt 0.6 gives 0.6 here but 0.5 from GetAxis.
    /// </summary>
    public static float GetAxisRaw(string name) => Input.GetAxisRaw(name);

    public static bool GetButton(string name) => Input.GetButton(name);

    public static bool GetButtonDown(string name) => Input.GetButtonDown(name);

    public static bool GetButtonUp(string name) => Input.GetButtonUp(name);

    public static bool GetKey(Key key) => Input.GetKey(key);

    public static bool GetKeyDown(Key key) => Input.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => Input.GetKeyUp(key);

    public static Vector2 PointerPosition => Input.PointerPosition;
}
