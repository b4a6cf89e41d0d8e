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

    // The next pair to light and the wait before it: a countdown, as the row is set off at every attack.
    private int _nextPair;
    private Countdown _pairWait;

    /// <summary>The hook of the attack animation that carries it; a row already burning starts over.</summary>
    public void OnAnimationAttack()
    {
        _nextPair = 0;
        _pairWait.Start(PairInterval);
    }

    protected override void Tick()
    {
        if (!_pairWait.Elapsed())
        {
            return;
        }
        Light(rightFires, _nextPair);
        Light(leftFires, _nextPair);
        _nextPair++;
        // The two rows may differ in length: each side lights what it has, and the row lasts as long as the longer one.
        if (_nextPair < Math.Max(rightFires.Count, leftFires.Count))
        {
            _pairWait.Start(PairInterval);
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
