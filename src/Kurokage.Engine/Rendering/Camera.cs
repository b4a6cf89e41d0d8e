using System.Numerics;

namespace Kurokage.Engine.Rendering;

/// <summary>
/// An orthographic view centred on its object's position (rotation is not applied). Viewport coordinates run from
/// (0, 0) at the bottom-left of the view to (1, 1) at the top-right.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>The art's scale: 32 texture pixels per world unit, a 640×360 pixel view.</summary>
    public const float ReferencePixelsPerUnit = 32f;

    public const int ReferenceWidth = 640;

    public const int ReferenceHeight = 360;

    /// <summary>Half the view's height in world units: 5.625 shows the 360-pixel reference height.</summary>
    public float orthographicSize = ReferenceHeight / ReferencePixelsPerUnit / 2f;

    /// <summary>View width over height.</summary>
    public float aspect = 16f / 9f;

    public ColorRgba backgroundColor = ColorRgba.Black;

    /// <summary>The active camera tagged "MainCamera", else the first active one; none outside a running world.</summary>
    public static Camera? Main => World.HasCurrent ? World.Current.Rendering.MainCamera : null;

    public float ViewHeight => orthographicSize * 2f;

    public float ViewWidth => ViewHeight * aspect;

    public WorldRect ViewRect
    {
        get
        {
            var center = Transform.Position;
            return WorldRect.FromCenter(new Vector2(center.X, center.Y), new Vector2(orthographicSize * aspect, orthographicSize));
        }
    }

    /// <summary>The world point at a viewport position; z is the camera's z plus the viewport z.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var view = ViewRect;
        return new Vector3(
            view.MinX + (viewport.X * view.Width),
            view.MinY + (viewport.Y * view.Height),
            Transform.Position.Z + viewport.Z);
    }

    /// <summary>The viewport position of a world point; z is the point's distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = ViewRect;
        return new Vector3(
            view.Width > 0f ? (world.X - view.MinX) / view.Width : 0f,
            view.Height > 0f ? (world.Y - view.MinY) / view.Height : 0f,
            world.Z - Transform.Position.Z);
    }

    protected internal override void OnActivated() => World.Current.Rendering.AddCamera(this);

    protected internal override void OnDeactivated() => World.Current.Rendering.RemoveCamera(this);
}
