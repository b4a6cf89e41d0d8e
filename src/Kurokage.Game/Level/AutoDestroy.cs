using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Game.Audio;

namespace Kurokage.Game.Level;

/// <summary>An object that removes itself <see cref="lifeDuration"/> seconds after it appears, with an optional sound.</summary>
public sealed class AutoDestroy : Component
{
    public float lifeDuration;

    public AudioClip? destroySfx;

    protected override void OnCreate()
    {
        if (destroySfx is not null)
        {
            AudioManager.instance?.PlaySfx(destroySfx);
        }
        SceneObject.Destroy(SceneObject, lifeDuration);
    }
}
