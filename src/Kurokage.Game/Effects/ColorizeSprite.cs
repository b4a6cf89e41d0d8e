using Kurokage.Engine;
using Kurokage.Engine.Rendering;

namespace Kurokage.Game.Effects;

/// <summary>Holds a tint on its renderer's material every frame: <see cref="color"/> as the flash colour, <see cref="flashColor"/> as the main colour.</summary>
public sealed class ColorizeSprite : Component
{
    public float flashAmount = 1f;

    public ColorRgba color = ColorRgba.White;

    public ColorRgba flashColor = ColorRgba.White;

    private Renderer? _renderer;

    protected override void OnCreate() => _renderer = GetComponent<Renderer>();

    protected override void Tick()
    {
        if (_renderer is null)
        {
            return;
        }
        var material = _renderer.Material;
        material.SetFloat(MaterialProperties.FlashAmountName, flashAmount);
        material.SetColor(MaterialProperties.FlashColorName, color);
        material.SetColor(MaterialProperties.ColorName, flashColor);
    }
}
