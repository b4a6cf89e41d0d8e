namespace Kurokage.Game.AI.Bosses.RinoBoss;

/// <summary>The rhino of the second mission: a charge that pushes the ninja back, fire from his horn, and crabs called to his side.</summary>
public sealed class RinoBossController : RandomFinalBoss
{
}
