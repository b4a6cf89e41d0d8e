using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kurokage.Desktop.Drawing;

/// <summary>One sprite draw in SpriteBatch terms, on the world canvas.</summary>
internal struct SpritePlacement
{
    public Vector2 Position;

    /// <summary>The pivot in source-rectangle pixels, already mirrored with the sprite.</summary>
    public Vector2 Origin;

    public Vector2 Scale;

    /// <summary>Clockwise on the canvas, in radians (the world's counter-clockwise, seen with y down).</summary>
    public float Rotation;

    public SpriteEffects Effects;

    public Rectangle Source;
}
