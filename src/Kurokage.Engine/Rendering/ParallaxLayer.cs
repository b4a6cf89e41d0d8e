using System.Numerics;

namespace Kurokage.Engine.Rendering;

/// <summary>
/// Moves its object with a share of the main camera's movement, so far scenery drifts slower than the play field.
/// The layer shows as placed while the camera is where it was on the layer's first frame.
/// </summary>
public sealed class ParallaxLayer : Component
{
    /// <summary>Per axis: 0 stays fixed in the world, 1 moves with the camera (infinitely far away).</summary>
    public Vector2 factor = new(0.5f, 0.5f);

    /// <summary>When above 0, the layer jumps by whole multiples of this width to stay under the camera (a row of
    /// repeating copies then never runs out).</summary>
    public float repeatWidth;

    private bool _anchored;
    private Vector3 _home;
    private Vector2 _cameraHome;

    // After the frame ticks, so the camera has moved, and before visibility is worked out.
    protected internal override void LateTick()
    {
        if (Camera.Main is { } camera)
        {
            FollowCamera(camera.Transform.Position);
        }
    }

    /// <summary>
    /// Places the layer as it shows with the main camera at <paramref name="cameraPosition"/>; the first call anchors
    /// it. A level's map calls it for each stretch it draws.
    /// </summary>
    public void FollowCamera(Vector3 cameraPosition)
    {
        if (!_anchored)
        {
            _anchored = true;
            _home = Transform.Position;
            _cameraHome = new Vector2(cameraPosition.X, cameraPosition.Y);
        }
        var x = _home.X + ((cameraPosition.X - _cameraHome.X) * factor.X);
        var y = _home.Y + ((cameraPosition.Y - _cameraHome.Y) * factor.Y);
        if (repeatWidth > 0f)
        {
            x += MathF.Round((cameraPosition.X - x) / repeatWidth) * repeatWidth;
        }
        Transform.Position = new Vector3(x, y, _home.Z);
    }
}
