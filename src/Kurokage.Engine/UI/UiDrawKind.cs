/*
 * Tells whether a UiDraw shows a sprite or solid rectangle, or text.
 */
namespace Kurokage.Engine.UI;

public enum UiDrawKind
{
    Image,
    Text,
}
