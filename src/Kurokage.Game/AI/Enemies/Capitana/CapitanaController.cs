namespace Kurokage.Game.AI.Enemies.Capitana;

/// <summary>A pirate captain: patrols her deck, runs at the ninja with her cutlass, and leaps over any edge in her way.</summary>
public sealed class CapitanaController : SequentialEnemy
{
    public override void OnIsGoingToFall() => ForceExecuteState<CapitanaJumpState>();
}
