namespace Kurokage.Game.AI.Enemies.DemonShadow;

/// <summary>Paces its ground, then pounces on the ninja from a distance.</summary>
public sealed class DemonShadowController : SequentialEnemy
{
}
