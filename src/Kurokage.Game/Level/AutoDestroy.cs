using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Game.Audio;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Level;

/// <summary>
/// An object that removes itself <see cref="lifeDuration"/> seconds after it appears, with an optional sound (back to
/// its pool when it came from one, to appear and sound again at its next spawn).
/// </summary>
public sealed class AutoDestroy : Component
{
    public float lifeDuration;

    public AudioClip? destroySfx;

    protected override void OnActivated()
    {
        if (destroySfx is not null)
        {
            AudioManager.instance?.PlaySfx(destroySfx);
        }
        ObjectPool.Despawn(SceneObject, lifeDuration);
    }
}
