using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Content;
using Kurokage.Engine.Routines;
using Kurokage.Game.Audio;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Combat.Projectiles;

/// <summary>
/// A grenade: it hurts what it touches and keeps flying, and <see cref="explosionDelay"/> after its first hit it
/// leaves an explosion behind and is gone. Later hits during the delay still hurt but do not restart it.
/// </summary>
public abstract class ExplosiveProjectileGameObject : ProjectileGameObject
{
    private const int BlastsPrewarmed = 2;

    public ObjectTemplate? explosionPrefab;

    public int targetExplodeLayerMask;

    public List<string> targetExplodeTags = [];

    public int targetExplodeOptions;

    public AudioClip? explosionSfx;

    public float explosionDelay = 0.2f;

    /// <summary>The explosion is on its way.</summary>
    public bool beginExplosion;

    public bool exploded;

    private Countdown _fuse;

    protected override void OnAwakeGameObject() => ObjectPool.Prewarm(explosionPrefab, BlastsPrewarmed);

    protected override void OnTargetHit()
    {
        if (beginExplosion)
        {
            return;
        }
        beginExplosion = true;
        _fuse.Start(explosionDelay);
    }

    /// <summary>Keeps flying and keeps its lifetime.</summary>
    protected override void OnEndApplyDamage()
    {
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        beginExplosion = false;
        exploded = false;
        _fuse.Stop();
    }

    protected override void Tick()
    {
        if (_fuse.Elapsed())
        {
            Explode();
            return;
        }
        base.Tick();
    }

    private void Explode()
    {
        if (explosionPrefab is not null)
        {
            if (explosionSfx is not null)
            {
                AudioManager.instance?.PlaySfx(explosionSfx);
            }
            ObjectPool.Spawn(explosionPrefab, Transform.Position);
        }
        exploded = true;
        Remove();
    }
}
