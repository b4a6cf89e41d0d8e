using System.Numerics;

namespace Kurokage.Engine.Physics;

/// <summary>
/// A contact that began or ended between two colliders, waiting for the dispatch after the step. The normal points
/// from <see cref="A"/> to <see cref="B"/>; the relative velocity is A's minus B's.
/// </summary>
internal readonly record struct ContactEvent(
    Collider A,
    Collider B,
    bool Began,
    bool IsTrigger,
    Vector2 Normal,
    Vector2 RelativeVelocity,
    int PointCount,
    Vector2 Point0,
    Vector2 Point1);
