namespace Kurokage.Game.AI.Enemies.MecaSpider;

/// <summary>Crawls along its path over floors and walls; touching it hurts.</summary>
public sealed class MecaSpiderController : SingleStateEnemy
{
}
