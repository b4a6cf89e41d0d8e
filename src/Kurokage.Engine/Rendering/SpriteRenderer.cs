namespace Kurokage.Engine.Rendering;

public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
}
