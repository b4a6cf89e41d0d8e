using Kurokage.Engine;
using Kurokage.Engine.Rendering;

namespace Kurokage.Game.Level;

/// <summary>
/// A light that tells the player something at a glance: a portal's glow, lit while it can be taken and dark while a
/// boss fight holds it shut; a checkpoint's lamp, dark until the ninja has reached it.
/// </summary>
public sealed class Beacon : Component
{
    public SpriteRenderer? light;

    public ColorRgba litColor = ColorRgba.White;

    public ColorRgba darkColor = new(0.3f, 0.3f, 0.4f, 0.3f);

    public bool IsLit { get; private set; }

    public void Show(bool lit)
    {
        IsLit = lit;
        if (light is not null)
        {
            light.color = lit ? litColor : darkColor;
        }
    }
}
