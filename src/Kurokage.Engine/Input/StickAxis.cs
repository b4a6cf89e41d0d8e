namespace Kurokage.Engine.Input;

/// <summary>Which gamepad stick component drives an axis; stick y points up.</summary>
public enum StickAxis
{
    None,
    LeftX,
    LeftY,
}
