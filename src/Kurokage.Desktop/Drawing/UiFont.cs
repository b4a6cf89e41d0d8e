using FontStashSharp;
using Kurokage.Engine.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NumericsVector2 = System.Numerics.Vector2;

namespace Kurokage.Desktop.Drawing;

/// <summary>
/// The UI's typeface, rasterised at run time at the exact window size of each text so it stays crisp at any scale.
/// Measuring needs no GPU, so headless runs lay text out exactly as the window does.
/// </summary>
internal sealed class UiFont : IDisposable
{
    public const string FileName = "DejaVuSans.ttf";

    private readonly FontSystem _fonts;

    private UiFont(FontSystem fonts) => _fonts = fonts;

    /// <summary>The font of content/Fonts; null, after one console line, when it cannot be read (text is then not drawn).</summary>
    public static UiFont? Load(string contentRoot)
    {
        var path = Path.Combine(contentRoot, "Fonts", FileName);
        try
        {
            var fonts = new FontSystem();
            fonts.AddFont(File.ReadAllBytes(path));
            return new UiFont(fonts);
        }
        catch (Exception error)
        {
            EngineConsole.Log($"Font {path} could not be loaded ({error.Message}); text is not drawn");
            return null;
        }
    }

    /// <summary>Size of <paramref name="text"/> at <paramref name="fontSize"/> pixels, in those same pixels.</summary>
    public NumericsVector2 Measure(string text, float fontSize)
    {
        if (text.Length == 0 || fontSize <= 0f)
        {
            return NumericsVector2.Zero;
        }
        var size = Font(fontSize).MeasureString(text);
        return new NumericsVector2(size.X, size.Y);
    }

    public void Draw(SpriteBatch batch, string text, Vector2 position, float fontSize, Color color)
    {
        if (text.Length == 0 || fontSize <= 0f)
        {
            return;
        }
        Font(fontSize).DrawText(batch, text, position, color);
    }

    public void Dispose() => _fonts.Dispose();

    // Whole pixel sizes keep the glyph cache to a handful of sizes as windows are resized.
    private DynamicSpriteFont Font(float fontSize) => _fonts.GetFont(MathF.Max(1f, MathF.Round(fontSize)));
}
