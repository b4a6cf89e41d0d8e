using System.Numerics;
using Kurokage.Game.Level.Platforms;

namespace Kurokage.Game.Player;

/// <summary>
/// Riding platforms: a carrier moves the ninja while it stands on it; when the ninja leaves it, the platform's
/// sideways motion and any lift carry on in the jump until the ninja lands or takes a wall.
/// </summary>
public sealed partial class NinjaController : IPlatformRider
{
    private float _carriedSpeedX;
    private bool _carriedSpeedLeftGround;

    public void OnCarried() => _carriedSpeedX = 0f;

    public void OnReleased(Vector2 carrierVelocity)
    {
        if (_rigidBody2D.IsKinematic)
        {
            return;
        }
        _carriedSpeedX = carrierVelocity.X;
        _carriedSpeedLeftGround = false;
        // A platform moving down does not drag the jump down with it: only lift is handed on.
        if (carrierVelocity.Y > 0f)
        {
            Velocity += new Vector2(0f, carrierVelocity.Y);
        }
    }

    /// <summary>The platform's motion still in the ninja, in units per second; spent on landing or on a wall.</summary>
    private float CarriedSpeedX()
    {
        if (_carriedSpeedX == 0f)
        {
            return 0f;
        }
        // The feet may still see the platform for a frame after leaving it: only a landing after flight ends it.
        _carriedSpeedLeftGround |= !playerIsOnGround;
        if ((_carriedSpeedLeftGround && playerIsOnGround) || playerIsOnWall)
        {
            _carriedSpeedX = 0f;
        }
        return _carriedSpeedX;
    }
}
