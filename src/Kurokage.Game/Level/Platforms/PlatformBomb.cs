using Kurokage.Engine;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Content;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Audio;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Level.Platforms;

/// <summary>
/// A bomb to stand on: the first touch of the ninja (in any game state) lights it, it blinks ("Loop") for
/// <see cref="activationDelay"/> seconds, then blows up into <see cref="explosionPrefab"/> and is gone.
/// </summary>
public sealed class PlatformBomb : Component
{
    public Animator? animator;

    public ObjectTemplate? explosionPrefab;

    public float activationDelay = 2f;

    public bool activate;

    /// <summary>Heard when it is lit.</summary>
    public AudioClip? activationSfx;

    public AudioClip? explosionSfx;

    private Countdown _fuse;

    // A bomb lit before it was switched off goes on burning: its fuse counts in game time.
    protected override void OnActivated() => animator?.Play(activate ? "Loop" : "Idle");

    protected override void OnCollisionBegin(Collision collision)
    {
        if (activate || !collision.OtherObject.CompareTag("Player"))
        {
            return;
        }
        activate = true;
        animator?.Play("Loop");
        AudioManager.instance?.PlaySfx(activationSfx);
        _fuse.Start(activationDelay);
    }

    protected override void Tick()
    {
        if (!_fuse.Elapsed())
        {
            return;
        }
        ObjectPool.Spawn(explosionPrefab, Transform.Position);
        AudioManager.instance?.PlaySfx(explosionSfx);
        SceneObject.Destroy(SceneObject);
    }
}
