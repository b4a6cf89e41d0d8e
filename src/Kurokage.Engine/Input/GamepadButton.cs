/*
 * Names gamepad buttons whose values index arrays sized by their count, so they must run from 0
 * without gaps.
 */
namespace Kurokage.Engine.Input;

public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    Start,
    Back,
    LeftShoulder,
    RightShoulder,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
