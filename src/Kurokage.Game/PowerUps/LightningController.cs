using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.PowerUps;

/// <summary>Sets off a row of fires to both sides, one pair every 0.1 s, when its attack animation reaches its hook.</summary>
public sealed class LightningController : Component
{
    private const float PairInterval = 0.1f;

    public List<SceneObject> rightFires = [];

    public List<SceneObject> leftFires = [];

    public AudioClip? sfxEffect;

    /// <summary>The hook of the attack animation that carries it.</summary>
    public void OnAnimationAttack() => StartRoutine(LightRow());

    private IEnumerator LightRow()
    {
        // The two rows may differ in length: each side lights what it has, and the row lasts as long as the longer one.
        var pairs = Math.Max(rightFires.Count, leftFires.Count);
        for (var i = 0; i < pairs; i++)
        {
            yield return Wait.Seconds(PairInterval);
            Light(rightFires, i);
            Light(leftFires, i);
        }
    }

    private static void Light(List<SceneObject> fires, int index)
    {
        if (index < fires.Count)
        {
            fires[index]?.SetActive(true);
        }
    }
}
