using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Audio;
using Kurokage.Game.Cameras;
using Kurokage.Game.Level;

namespace Kurokage.Game.AI.Bosses.States;

/// <summary>
/// Throws the boss's prepared objects (spikes hung over the arena, rocks on a shelf) one after the other, each from
/// where it first stood, with a sound and a small shake. <see cref="ThrowType.AllObjects"/> throws every one;
/// <see cref="ThrowType.Random"/> throws the even-numbered ones one run in four, else the odd-numbered ones, and waits a
/// random part of <see cref="delayBetweenObjects"/> between objects, drawn afresh each run.
/// </summary>
public class ThrowObjectsState : EnemyState
{
    public ThrowType throwType;
    public MoveTrapDirection moveTrap;
    public float trapSpeed = 12f;
    public float delayBetweenObjects;
    public List<ThrowableObject> spikes = [];
    public AudioClip? launchSfx;

    private Countdown _wait;
    private int _next;
    private int _parity;
    private float _delay;
    private bool _done;

    public override void OnEnterState()
    {
        _next = 0;
        _done = false;
        var random = World.Current.Random;
        // Random mode: even-numbered objects one run in four (a draw of 1 in −2…1), odd-numbered ones otherwise.
        _parity = throwType == ThrowType.AllObjects ? -1 : random.Range(-2, 2) > 0 ? 0 : 1;
        _delay = throwType == ThrowType.Random && delayBetweenObjects > 0f ? random.Range(0f, delayBetweenObjects) : delayBetweenObjects;
        _wait.Start(stateExecuteDelay);
    }

    public override void OnUpdateState()
    {
        if (_wait.IsRunning && !_wait.Elapsed())
        {
            return;
        }
        if (_done)
        {
            Finish();
            return;
        }
        if (_next >= spikes.Count)
        {
            _done = true;
            _wait.Start(MathF.Max(0f, stateExitTime));
            return;
        }
        if (_parity < 0 || _next % 2 == _parity)
        {
            Throw(spikes[_next]);
        }
        _next++;
        _wait.Start(_delay);
    }

    public override void OnExitState() => _wait.Stop();

    private void Throw(ThrowableObject? thrown)
    {
        if (thrown == null)
        {
            return;
        }
        AudioManager.instance?.PlaySfx(launchSfx);
        CameraController.instace?.ShakeVerticalCameraSmooth();
        thrown!.ReturnToIniPos();
        thrown.StartMove(moveTrap, trapSpeed);
    }
}
