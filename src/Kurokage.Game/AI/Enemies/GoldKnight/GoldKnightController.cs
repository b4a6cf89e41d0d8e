namespace Kurokage.Game.AI.Enemies.GoldKnight;

/// <summary>An armoured knight that edges about facing the ninja and strikes when it comes close.</summary>
public sealed class GoldKnightController : SequentialEnemy
{
}
