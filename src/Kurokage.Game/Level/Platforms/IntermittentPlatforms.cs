using Kurokage.Engine;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.Level.Platforms;

/// <summary>
/// Platforms that appear one after another: for each child in turn, every child is hidden for the entry's
/// <see cref="IntermittentData.activationDelay"/>, then that child shows for its
/// <see cref="IntermittentData.activeDuration"/>; then the next child's turn, for ever.
/// </summary>
/// <remarks>
/// Only children with an entry take part; a child past the end of <see cref="intermittents"/> keeps its state. A
/// child about to go flickers for its last half second, so the ninja can see it coming. The waits are countdowns
/// the tick polls: the cycle runs for as long as the level does and allocates nothing.
/// </remarks>
public sealed class IntermittentPlatforms : Component
{
    private const float WarningTime = 0.5f;
    private const float FlickerPeriod = 0.16f;

    /// <summary>One entry per child, in child order.</summary>
    public List<IntermittentData> intermittents = [];

    /// <summary>The child whose turn it is.</summary>
    public int index;

    /// <summary>The current turn has ended; the next tick starts the next one.</summary>
    public bool finishRutine;

    private SpriteRenderer?[] _renderers = [];
    private Countdown _wait;
    private bool _showing;
    private float _hideAt;
    private bool _started;

    private int Cycling => Math.Min(intermittents.Count, Transform.ChildCount);

    protected override void OnCreate()
    {
        _renderers = new SpriteRenderer?[Transform.ChildCount];
        for (var i = 0; i < _renderers.Length; i++)
        {
            _renderers[i] = Transform.GetChild(i)!.SceneObject.GetComponentInChildren<SpriteRenderer>();
        }
    }

    // The first turn waits for the start, when the children have been created: hidden before that, each would be
    // built only when first shown, in the middle of play.
    protected override void OnStart()
    {
        _started = true;
        StartTurn();
    }

    protected override void OnActivated()
    {
        if (_started)
        {
            StartTurn();
        }
    }

    protected override void Tick()
    {
        if (finishRutine)
        {
            StartTurn();
        }
        if (_wait.Elapsed())
        {
            if (_showing)
            {
                finishRutine = true;
                index = index + 1 >= Cycling ? 0 : index + 1;
            }
            else
            {
                Show();
            }
        }
        if (_showing && !finishRutine)
        {
            Flicker();
        }
    }

    private void StartTurn()
    {
        finishRutine = false;
        _showing = false;
        if (Cycling == 0)
        {
            return;
        }
        if (index >= Cycling)
        {
            index = 0;
        }
        for (var i = 0; i < Cycling; i++)
        {
            Transform.GetChild(i)!.SceneObject.SetActive(false);
        }
        _wait.Start(intermittents[index].activationDelay);
    }

    private void Show()
    {
        var duration = intermittents[index].activeDuration;
        _showing = true;
        _hideAt = (float)World.Current.Time.Time + duration;
        SetAlpha(1f);
        Transform.GetChild(index)!.SceneObject.SetActive(true);
        _wait.Start(duration);
    }

    private void Flicker()
    {
        var left = _hideAt - (float)World.Current.Time.Time;
        var dim = left < WarningTime && (int)(left / (FlickerPeriod / 2f)) % 2 == 0;
        SetAlpha(dim ? 0.35f : 1f);
    }

    private void SetAlpha(float alpha)
    {
        if (index < _renderers.Length && _renderers[index] is { } renderer && renderer.color.A != alpha)
        {
            renderer.color = renderer.color with { A = alpha };
        }
    }
}
