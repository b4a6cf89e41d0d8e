/*
 * Sets how the text of a UiDraw is aligned horizontally.
 */
namespace Kurokage.Engine.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
