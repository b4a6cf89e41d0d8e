using Kurokage.Engine;
using Kurokage.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kurokage.Desktop.Drawing;

/// <summary>
/// The whole of a level in one picture, for reviewing it at a glance: the main camera is put over each stretch of
/// the tile layers in turn, one view at a time, and every stretch is drawn as the game draws it there (tiles,
/// objects, effects, and the scenery placed as it shows with the camera at that spot) and laid into one image.
/// </summary>
internal sealed class LevelMap
{
    private const int ViewWidth = Letterbox.CanvasWidth;
    private const int ViewHeight = Letterbox.CanvasHeight;
    private const float PixelsPerUnit = Camera.ReferencePixelsPerUnit;

    private LevelMap(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Opaque RGBA, top row first.</summary>
    public byte[] Rgba { get; }

    /// <summary>Draws the world's active scene at 1/<paramref name="divisor"/> of a tile pixel per pixel; null, with why, when it has nothing to draw.</summary>
    public static LevelMap? Draw(World world, GraphicsDevice device, TextureCache textures, int divisor, out string? error)
    {
        world.MakeCurrent();
        error = null;
        var camera = world.Rendering.MainCamera;
        if (camera is null || !TryGetExtent(out var extent))
        {
            error = "the scene has no camera or no tile layer to draw";
            return null;
        }
        var width = (int)MathF.Ceiling(extent.Width * PixelsPerUnit);
        var height = (int)MathF.Ceiling(extent.Height * PixelsPerUnit);
        var full = new byte[width * height * 4];
        var layers = new List<ParallaxLayer>();
        SceneObject.FindObjectsOfType(layers);
        var draws = new List<SpriteDraw>(4096);
        var view = new Color[ViewWidth * ViewHeight];
        camera.orthographicSize = WorldProjection.DefaultOrthographicSize;
        using var batch = new SpriteBatch(device);
        using var renderer = new WorldRenderer(batch, textures);
        using var target = new RenderTarget2D(device, ViewWidth, ViewHeight, false, SurfaceFormat.Color, DepthFormat.None);
        textures.BeginFrame(waitForTextures: true);
        for (var top = 0; top < height; top += ViewHeight)
        {
            for (var left = 0; left < width; left += ViewWidth)
            {
                var centre = new System.Numerics.Vector3(
                    extent.MinX + ((left + (ViewWidth / 2f)) / PixelsPerUnit),
                    extent.MaxY - ((top + (ViewHeight / 2f)) / PixelsPerUnit),
                    camera.Transform.Position.Z);
                camera.Transform.Position = centre;
                foreach (var layer in layers)
                {
                    layer.FollowCamera(centre);
                }
                world.Rendering.BuildDrawList(camera, draws);
                device.SetRenderTarget(target);
                renderer.Draw(draws, new CameraView(new System.Numerics.Vector2(centre.X, centre.Y), camera.orthographicSize, camera.backgroundColor));
                device.SetRenderTarget(null);
                target.GetData(view);
                Paste(view, full, width, height, left, top);
            }
        }
        textures.EndFrame();
        return divisor <= 1 ? new LevelMap(width, height, full) : Shrink(full, width, height, divisor);
    }

    /// <summary>A picture of one colour.</summary>
    public static LevelMap Blank(int width, int height, byte[] rgb)
    {
        var map = new LevelMap(width, height, new byte[width * height * 4]);
        for (var i = 0; i < map.Rgba.Length; i += 4)
        {
            map.Rgba[i] = rgb[0];
            map.Rgba[i + 1] = rgb[1];
            map.Rgba[i + 2] = rgb[2];
            map.Rgba[i + 3] = 255;
        }
        return map;
    }

    /// <summary>Copies <paramref name="other"/> in with its top-left corner at (<paramref name="left"/>, <paramref name="top"/>).</summary>
    public void Paste(LevelMap other, int left, int top)
    {
        for (var y = 0; y < other.Height && top + y < Height; y++)
        {
            var rowWidth = Math.Min(other.Width, Width - left);
            Array.Copy(other.Rgba, y * other.Width * 4, Rgba, (((top + y) * Width) + left) * 4, rowWidth * 4);
        }
    }

    /// <summary>What the tile layers cover, in world units.</summary>
    private static bool TryGetExtent(out WorldRect extent)
    {
        var maps = new List<TilemapRenderer>();
        SceneObject.FindObjectsOfType(maps);
        extent = default;
        var found = false;
        foreach (var map in maps)
        {
            if (!map.TryGetBounds(out var bounds))
            {
                continue;
            }
            extent = found ? extent.Encapsulate(bounds.Min).Encapsulate(bounds.Max) : bounds;
            found = true;
        }
        return found && extent.Width > 0f && extent.Height > 0f;
    }

    private static void Paste(Color[] view, byte[] full, int width, int height, int left, int top)
    {
        for (var y = 0; y < ViewHeight && top + y < height; y++)
        {
            for (var x = 0; x < ViewWidth && left + x < width; x++)
            {
                var colour = view[(y * ViewWidth) + x];
                var at = (((top + y) * width) + left + x) * 4;
                full[at] = colour.R;
                full[at + 1] = colour.G;
                full[at + 2] = colour.B;
                full[at + 3] = 255;
            }
        }
    }

    /// <summary>Each block of divisor × divisor pixels averaged into one.</summary>
    private static LevelMap Shrink(byte[] full, int width, int height, int divisor)
    {
        var small = new LevelMap(Math.Max(1, width / divisor), Math.Max(1, height / divisor), new byte[Math.Max(1, width / divisor) * Math.Max(1, height / divisor) * 4]);
        for (var y = 0; y < small.Height; y++)
        {
            for (var x = 0; x < small.Width; x++)
            {
                for (var channel = 0; channel < 3; channel++)
                {
                    var sum = 0;
                    for (var dy = 0; dy < divisor; dy++)
                    {
                        for (var dx = 0; dx < divisor; dx++)
                        {
                            sum += full[((((y * divisor) + dy) * width) + (x * divisor) + dx) * 4 + channel];
                        }
                    }
                    small.Rgba[(((y * small.Width) + x) * 4) + channel] = (byte)((sum + (divisor * divisor / 2)) / (divisor * divisor));
                }
                small.Rgba[(((y * small.Width) + x) * 4) + 3] = 255;
            }
        }
        return small;
    }
}
