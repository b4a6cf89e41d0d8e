namespace Kurokage.Engine.UI;

/// <summary>A focus move asked for with the keyboard arrows, the d-pad or the stick.</summary>
public enum UiNavigation
{
    None,
    Up,
    Down,
    Left,
    Right,
}
