using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Kurokage.Engine.Rendering.Particles;

/// <summary>How particle systems ask the physics world what lies along a particle's step this frame.</summary>
internal interface IParticleCollisions
{
    /// <summary>The first collider on a layer of <paramref name="layerMask"/> along the segment, if any.</summary>
    bool Cast(
        Vector2 origin,
        Vector2 direction,
        float distance,
        int layerMask,
        out Vector2 point,
        out Vector2 normal,
        [NotNullWhen(true)] out SceneObject? other);
}
