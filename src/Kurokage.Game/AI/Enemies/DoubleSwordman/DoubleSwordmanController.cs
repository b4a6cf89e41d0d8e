namespace Kurokage.Game.AI.Enemies.DoubleSwordman;

/// <summary>Teleports next to the ninja and cuts with both blades after a short flash.</summary>
public sealed class DoubleSwordmanController : SequentialEnemy
{
}
