/*
 * Turns each particle hit into a splat taken from the object pool. OnParticleHit places it at the
 * hit point, attaches it to the holder if one is set, and starts it in the foreground. A call to
 * SetHolder affects only splats spawned afterwards.
 */
using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering.Particles;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Effects;

/// <summary>Sits on a blood burst: wherever one of its particles hits a collider, a splat appears, held by the dead body.</summary>
public sealed class SplatParticles : Component
{
    public ParticleSystem? particles;

    public ObjectTemplate? splatPrefab;

    public SceneObject? splatHolder;

    public List<ParticleHit> collisionEvents = [];

    public void SetHolder(SceneObject? splatHolder) => this.splatHolder = splatHolder;

    protected override void OnParticleHit(ParticleHit hit)
    {
        collisionEvents.Clear();
        collisionEvents.Add(hit);
        foreach (var record in collisionEvents)
        {
            var splat = ObjectPool.Spawn(splatPrefab, new System.Numerics.Vector3(record.Point, 0f));
            if (splat is null)
            {
                continue;
            }
            if (splatHolder != null)
            {
                // Keeping the world pose leaves the splat where the particle hit, instead of
                // shifting it by the holder's own position.
                splat.Transform.SetParent(splatHolder!.Transform, keepWorldPose: true);
            }
            splat.GetComponent<BloodSplat>()?.Initialize(BloodSplat.SplatLocation.Foreground);
        }
        collisionEvents.Clear();
    }
}
