using System.Numerics;

namespace Kurokage.Engine.Physics;

/// <summary>A particle of a system on this object hit a collider at <see cref="Point"/>.</summary>
public readonly record struct ParticleHit(Vector2 Point, SceneObject Other);
