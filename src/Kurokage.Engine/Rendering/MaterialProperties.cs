using System.Numerics;

namespace Kurokage.Engine.Rendering;

/// <summary>
/// Named shader-style properties of one renderer. "_FlashAmount", "_FlashColor", "_Color" and the "_MainTex" texture
/// offset feed the draw list; any other name is kept so that game code reads back what it wrote.
/// </summary>
public sealed class MaterialProperties
{
    public const string FlashAmountName = "_FlashAmount";
    public const string FlashColorName = "_FlashColor";
    public const string ColorName = "_Color";
    public const string MainTextureName = "_MainTex";

    private Dictionary<string, Vector4>? _values;
    private Dictionary<string, Vector2>? _textureOffsets;

    /// <summary>0 draws the sprite as it is, 1 covers it entirely with <see cref="FlashColor"/>.</summary>
    public float FlashAmount { get; set; }

    public ColorRgba FlashColor { get; set; } = ColorRgba.White;

    /// <summary>Multiplies the renderer's own colour.</summary>
    public ColorRgba Color { get; set; } = ColorRgba.White;

    public Vector2 MainTextureOffset { get; set; }

    public void SetFloat(string name, float value)
    {
        if (name == FlashAmountName)
        {
            FlashAmount = value;
            return;
        }
        SetVector(name, new Vector4(value, 0f, 0f, 0f));
    }

    public float GetFloat(string name) => name == FlashAmountName ? FlashAmount : GetVector(name).X;

    public void SetColor(string name, ColorRgba value)
    {
        switch (name)
        {
            case FlashColorName:
                FlashColor = value;
                break;
            case ColorName:
                Color = value;
                break;
            default:
                SetVector(name, new Vector4(value.R, value.G, value.B, value.A));
                break;
        }
    }

    public ColorRgba GetColor(string name)
    {
        switch (name)
        {
            case FlashColorName:
                return FlashColor;
            case ColorName:
                return Color;
            default:
                var v = GetVector(name);
                return new ColorRgba(v.X, v.Y, v.Z, v.W);
        }
    }

    /// <summary>Stores a value under a name no drawing reads; known names go through their typed setters.</summary>
    public void SetVector(string name, Vector4 value)
    {
        switch (name)
        {
            case FlashAmountName:
                FlashAmount = value.X;
                break;
            case FlashColorName:
            case ColorName:
                SetColor(name, new ColorRgba(value.X, value.Y, value.Z, value.W));
                break;
            default:
                _values ??= new Dictionary<string, Vector4>(StringComparer.Ordinal);
                _values[name] = value;
                break;
        }
    }

    /// <summary>The stored value, or zero for a name never written.</summary>
    public Vector4 GetVector(string name)
    {
        switch (name)
        {
            case FlashAmountName:
                return new Vector4(FlashAmount, 0f, 0f, 0f);
            case FlashColorName:
            case ColorName:
                var c = GetColor(name);
                return new Vector4(c.R, c.G, c.B, c.A);
            default:
                return _values is not null && _values.TryGetValue(name, out var value) ? value : Vector4.Zero;
        }
    }

    /// <summary>Scrolls a texture inside its sprite rectangle, in sprite widths and heights.</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == MainTextureName)
        {
            MainTextureOffset = offset;
            return;
        }
        _textureOffsets ??= new Dictionary<string, Vector2>(StringComparer.Ordinal);
        _textureOffsets[name] = offset;
    }

    public Vector2 GetTextureOffset(string name)
    {
        if (name == MainTextureName)
        {
            return MainTextureOffset;
        }
        return _textureOffsets is not null && _textureOffsets.TryGetValue(name, out var offset) ? offset : Vector2.Zero;
    }
}
