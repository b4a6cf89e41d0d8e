using System.Numerics;

namespace Kurokage.Game.Level.Platforms;

/// <summary>Something a <see cref="PlatformCarrier"/> can carry: it learns when it is taken and when it is let go.</summary>
public interface IPlatformRider
{
    void OnCarried();

    /// <summary>Let go by a carrier moving at <paramref name="carrierVelocity"/> (units per second): its motion carries on in the rider.</summary>
    void OnReleased(Vector2 carrierVelocity);
}
