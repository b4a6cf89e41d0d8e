using System.Numerics;

namespace Kurokage.Desktop.Drawing;

/// <summary>
/// The 16:9 rectangle of the window the game is shown in. The world's pixel canvas is scaled by a whole number so
/// pixels stay square and even (or shrunk to fit, in a window smaller than the canvas); the rest is black bars.
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>The world is drawn into a canvas of this many pixels, 32 per world unit.</summary>
    public const int CanvasWidth = 640;

    public const int CanvasHeight = 360;

    /// <summary>UI draw lists are laid out on a reference canvas of this size.</summary>
    public const int ReferenceWidth = 1280;

    public const int ReferenceHeight = 720;

    /// <summary>Window pixels per pixel of the reference canvas.</summary>
    public float UiScale => Width / (float)ReferenceWidth;

    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var fit = Math.Min(windowWidth / (float)CanvasWidth, windowHeight / (float)CanvasHeight);
        var scale = fit >= 1f ? MathF.Floor(fit) : fit;
        var width = Math.Max(1, (int)MathF.Round(CanvasWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(CanvasHeight * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point on the reference canvas, or null when it is on the bars.</summary>
    public Vector2? ToReference(Vector2 windowPoint)
    {
        var local = new Vector2(windowPoint.X - X, windowPoint.Y - Y);
        if (local.X < 0f || local.Y < 0f || local.X >= Width || local.Y >= Height)
        {
            return null;
        }
        return local / UiScale;
    }
}
